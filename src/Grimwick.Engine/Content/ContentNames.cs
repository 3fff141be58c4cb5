using Grimwick.Engine.Audio;

namespace Grimwick.Engine.Content;

/// <summary>A path or name of an object the game looks up at run time (an anchor, an autopilot target, a button), optionally one that carries a component.</summary>
public sealed class ObjectPathAttribute(Type? mustCarry = null) : ContentNameAttribute
{
    public override string? Problem(string name, ContentNameContext context)
    {
        var found = context.Find(name);
        if (found == null) return context.Partial ? null : $"no object at '{name}'";
        if (mustCarry != null && found.GetComponent(mustCarry) == null) return $"object '{found.Path}' has no {mustCarry.Name}";
        return null;
    }
}

/// <summary>A tag some object of the scene must carry.</summary>
public sealed class TagNameAttribute : ContentNameAttribute
{
    public override string? Problem(string name, ContentNameContext context) =>
        context.Partial || context.HasTag(name)
            ? null
            : $"no object carries the tag '{name}'";
}

/// <summary>A sound of the content: a built-in one or audio/NAME.wav.</summary>
public sealed class SoundNameAttribute : ContentNameAttribute
{
    public override string? Problem(string name, ContentNameContext context) =>
        context.Library.Sounds.Has(name) ? null : $"no sound '{name}' (neither built in nor audio/{name}.wav)";
}

/// <summary>An animation controller of the content (animation/controllers/NAME.json).</summary>
public sealed class ControllerNameAttribute : ContentNameAttribute
{
    public override string? Problem(string name, ContentNameContext context)
    {
        try
        {
            context.Library.Animations.Controller(name);
            return null;
        }
        catch (ContentException ex)
        {
            return $"controller '{name}' cannot be used: {ex.Message}";
        }
    }
}

/// <summary>A navigation mesh of the content (navigation/NAME.json).</summary>
public sealed class NavMeshNameAttribute : ContentNameAttribute
{
    public override string? Problem(string name, ContentNameContext context) =>
        context.Library.HasFile($"navigation/{name}.json") ? null : $"no navigation mesh '{name}'";
}

/// <summary>
/// A reference a component cannot work without: a scene (or a level placed in one) that leaves it
/// empty fails to load. Templates checked on their own are let off, as the scene may set it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;
