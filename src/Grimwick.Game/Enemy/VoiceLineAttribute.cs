using Grimwick.Engine.Content;

namespace Grimwick.Game.Enemy;

/// <summary>One of her voice lines, or any other sound of the content.</summary>
public sealed class VoiceLineAttribute : ContentNameAttribute
{
    public override string? Problem(string name, ContentNameContext context) =>
        VoiceLines.Caption(name) != null || context.Library.Sounds.Has(name)
            ? null
            : $"no voice line or sound '{name}'";
}
