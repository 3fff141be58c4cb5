using System.Collections.Concurrent;
using System.Reflection;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Content;

/// <summary>A field or settable property that a document may set, by name.</summary>
internal sealed class MemberBinding
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, MemberBinding>> Cache = new();

    /// <summary>
    /// Exactly one of these two is set, by whichever constructor ran; Set relies on it.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private MemberBinding(FieldInfo field) : this(field, field.FieldType) => _field = field;
    private MemberBinding(PropertyInfo property) : this(property, property.PropertyType) => _property = property;

    private MemberBinding(MemberInfo member, Type type)
    {
        Name = member.Name;
        Type = type;
        NameCheck = member.GetCustomAttribute<ContentNameAttribute>();
        IsRequired = member.IsDefined(typeof(RequiredAttribute));
    }

    public string Name { get; }
    public Type Type { get; }

    /// <summary>What the string (or strings) this member holds must name, if anything.</summary>
    public ContentNameAttribute? NameCheck { get; }

    /// <summary>Whether a built scene must set this reference.</summary>
    public bool IsRequired { get; }

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    /// <summary>
    /// A boxed struct is changed inside its box, which ValueConverter needs when it fills one.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>The members of a type that content can set: public instance fields and public settable properties, minus the engine's own.</summary>
    public static IReadOnlyDictionary<string, MemberBinding> For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var map = new Dictionary<string, MemberBinding>(StringComparer.Ordinal);
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!f.IsInitOnly && !IsEngineOwned(f.DeclaringType) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                map[f.Name] = new MemberBinding(f);
        // Fields were added first and win over a property of the same name.
        foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && !IsEngineOwned(p.DeclaringType) && !map.ContainsKey(p.Name))
                map[p.Name] = new MemberBinding(p);
        return map;
    });

    /// <summary>
    /// Members that a subclass of Component declares itself stay settable.
    /// </summary>
    private static bool IsEngineOwned(Type? declaring) => declaring == typeof(Component);
}
