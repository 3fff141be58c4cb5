/*
 * Calls the methods that receive a clip event, found by reflection on the components beside the
 * animator. Dispatch looks up each component's method through Cache, which Find fills using the
 * signature test in Accepts, and Convert fits the argument to the parameter before the call. An
 * event that no component receives is logged.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Grimwick.Engine.Animation.Clips;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation;

/// <summary>
/// Delivers a clip event to every component on the animator's object that has a method of the
/// event's name: parameterless, or taking one string, float, int or bool when the event has an argument.
/// </summary>
internal static class EventReceivers
{
    /// <summary>
    /// Keyed by component type, event name and argument type; a null result is kept too, so a type
    /// without a receiver is searched only once.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    public static void Dispatch(Component animator, ClipEvent e, AnimationClip clip)
    {
        var handled = false;
        // Iterates over a copy, because a handler may add or remove components; one destroyed by
        // an earlier handler is then skipped.
        foreach (var component in animator.Object.Components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var method = Cache.GetOrAdd((component.GetType(), e.Handler, e.Argument?.GetType()), static key => Find(key.Item1, key.Item2, key.Item3));
            if (method == null) continue;
            handled = true;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : [Convert(e.Argument!, method.GetParameters()[0].ParameterType)]);
            }
            catch (TargetInvocationException ex)
            {
                // A ScriptException is rethrown with its stack trace kept and ends the dispatch;
                // other errors are reported against the component.
                if (ex.InnerException is ScriptException nested) ExceptionDispatchInfo.Throw(nested);
                animator.World.ReportError(ex.InnerException ?? ex, $"animation event {e.Handler} of clip '{clip.Name}' on {component.Describe()}");
            }
        }
        if (!handled) Log.Write($"animation event '{e.Handler}' of clip '{clip.Name}' has no receiver on '{animator.Object.Path}'");
    }

    /// <summary>
    /// Walks from the component's own type up to its bases, so a derived method wins and private
    /// methods of base classes are found as well.
    /// </summary>
    private static MethodInfo? Find(Type type, string name, Type? argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var method in t.GetMethods(flags))
                if (method.Name == name && method.ReturnType == typeof(void) && Accepts(method.GetParameters(), argument)) return method;
        return null;
    }

    private static bool Accepts(ParameterInfo[] parameters, Type? argument)
    {
        if (argument == null) return parameters.Length == 0;
        if (parameters.Length != 1) return false;
        var type = parameters[0].ParameterType;
        return type == argument || (argument == typeof(float) && type == typeof(int));
    }

    /// <summary>
    /// A float meant for an int parameter is rounded to the nearest whole number, with ties going
    /// to the even one: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static object Convert(object argument, Type type) => type == typeof(int) ? (int)MathF.Round((float)argument) : argument;
}
