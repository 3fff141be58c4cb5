using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Enemy;

/// <summary>
/// The subtitle line under the picture: shows the words of a spoken line for as long as it
/// lasts. Sits on the HUD's text widget; the teacher's voice finds it in the scene.
/// </summary>
public sealed class Subtitles : Component
{
    /// <summary>Extra time the words stay up after the voice has ended, for slow readers.</summary>
    public const float LingerSeconds = 0.8f;

    public Text? line;

    public string Shown => line?.text ?? "";

    public void Show(string text, float seconds)
    {
        if (line == null) return;
        line.text = text;
        line.Object.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), seconds + LingerSeconds);
    }

    public void Hide()
    {
        if (line == null) return;
        line.text = "";
        line.Object.SetActive(false);
    }
}
