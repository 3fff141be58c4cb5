using System.Reflection;
using System.Runtime.CompilerServices;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Multiplayer;

/// <summary>
/// The game's class-wide state (every static field it can change), taken out of the process and put
/// back, so two copies of the game can take turns in one test process as if each had its own.
/// </summary>
public sealed class StaticsSnapshot
{
    private static readonly FieldInfo[] Fields = typeof(GameApp).Assembly.GetTypes()
        .Where(type => !type.IsGenericTypeDefinition && type.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(field => !field.IsLiteral && !field.IsInitOnly)
        .ToArray();

    private readonly object?[] _values = new object?[Fields.Length];

    /// <summary>Keeps the values the process holds now.</summary>
    public void Take()
    {
        for (var i = 0; i < Fields.Length; i++) _values[i] = Fields[i].GetValue(null);
    }

    /// <summary>Puts the kept values back into the process.</summary>
    public void Restore()
    {
        for (var i = 0; i < Fields.Length; i++) Fields[i].SetValue(null, _values[i]);
    }
}
