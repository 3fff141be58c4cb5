using Grimwick.Engine.Content;

namespace Grimwick.Game.Localization;

/// <summary>A key of the text table (the English text of a row).</summary>
public sealed class TextKeyAttribute : ContentNameAttribute
{
    public override string? Problem(string name, ContentNameContext context) =>
        LocalizationText.HasKey(name) ? null : $"no text table row for the key \"{Shorten(name)}\"";

    private static string Shorten(string key) => key.Length <= 60 ? key : key[..57] + "...";
}
