using System.Reflection;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Content;

/// <summary>Maps the class names used in content documents to component types.</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> _ambiguous = new(StringComparer.Ordinal);

    public ComponentRegistry() => AddAssembly(typeof(Component).Assembly);

    /// <summary>Registers every concrete component class of the assembly by its short and its full name.</summary>
    public ComponentRegistry AddAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition && type.GetConstructor(Type.EmptyTypes) != null)
                Add(type);
        return this;
    }

    public void Add(Type type)
    {
        _byName[type.FullName!] = type;
        var shortName = type.Name;
        if (_ambiguous.TryGetValue(shortName, out var clash)) { if (!clash.Contains(type)) clash.Add(type); return; }
        if (_byName.TryGetValue(shortName, out var existing) && existing != type)
        {
            _byName.Remove(shortName);
            _ambiguous[shortName] = [existing, type];
            return;
        }
        _byName[shortName] = type;
    }

    /// <summary>The type of that class name, or an explanation of why there is none.</summary>
    public Type? Find(string className, out string? problem)
    {
        problem = null;
        if (_byName.TryGetValue(className, out var type)) return type;
        problem = _ambiguous.TryGetValue(className, out var clash)
            ? $"component class '{className}' is ambiguous: use one of {string.Join(", ", clash.Select(t => t.FullName))}"
            : $"unknown component class '{className}'";
        return null;
    }
}
