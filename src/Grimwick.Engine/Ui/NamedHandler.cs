using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>
/// Calls a method by name on every component of an object that has it — how scene data wires
/// button presses and tween completions to game code. The method takes no parameter, or one
/// string, int, float or bool parameter filled from the given argument text.
/// </summary>
public static class NamedHandler
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>Returns how many components handled the call; logs one line when none did.</summary>
    public static int Call(SceneObject target, string method, string? argument, string caller)
    {
        var handled = 0;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var info = Methods.GetOrAdd((component.GetType(), method), static key => Find(key.Item1, key.Item2));
            if (info == null) continue;
            var parameters = info.GetParameters();
            object?[] values = parameters.Length == 0 ? [] : [Convert(argument, parameters[0].ParameterType)];
            info.Invoke(component, values);
            handled++;
        }
        if (handled == 0) Log.Write($"{caller}: no component on '{target.Path}' has a method {method}");
        return handled;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && IsSimple(ps[0].ParameterType))) return m;
            }
        return null;
    }

    private static bool IsSimple(Type t) => t == typeof(string) || t == typeof(int) || t == typeof(float) || t == typeof(bool);

    private static object? Convert(string? text, Type type)
    {
        if (type == typeof(string)) return text ?? "";
        if (string.IsNullOrEmpty(text)) return Activator.CreateInstance(type);
        if (type == typeof(int)) return int.Parse(text, CultureInfo.InvariantCulture);
        if (type == typeof(float)) return float.Parse(text, CultureInfo.InvariantCulture);
        return bool.Parse(text);
    }
}
