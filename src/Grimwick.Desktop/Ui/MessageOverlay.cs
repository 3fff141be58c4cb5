using System.Numerics;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>Shows problems the game reported (a broken content file, say) as a banner, so the player is told and play goes on.</summary>
public sealed class MessageOverlay(FontLibrary fonts)
{
    public void Draw(IReadOnlyList<string> messages, ScreenLayout layout)
    {
        if (messages.Count == 0) return;
        var size = 18f * layout.Scale;
        var lineHeight = size * 1.3f;
        var shown = messages.TakeLast(4).ToArray();
        var height = lineHeight * shown.Length + 16f * layout.Scale;
        var width = Raylib.GetScreenWidth();
        Raylib.DrawRectangle(0, 0, width, (int)height, new Color(120, 20, 20, 230));
        for (var i = 0; i < shown.Length; i++)
            Raylib.DrawTextEx(fonts.Regular, shown[i], new Vector2(12f * layout.Scale, 8f * layout.Scale + i * lineHeight), size, size / 20f, Color.White);
    }
}
