using System.Globalization;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Showcase;

/// <summary>The showcase's side panel: a button that counts its presses and bars that fill over time.</summary>
public sealed class ShowcasePanel : Component
{
    public Text? pressesText;
    public Image? bar;
    public Image? dial;
    public float fillSeconds = 4f;
    public SceneObject? pictureInPicture;

    public int Presses { get; private set; }

    /// <summary>Bound to the panel's button: counts the press and shows or hides the corner camera.</summary>
    public void OnButtonPressed()
    {
        Presses++;
        if (pressesText != null) pressesText.text = $"Pressed {Presses.ToString(CultureInfo.InvariantCulture)}×";
        pictureInPicture?.SetActive(!pictureInPicture.ActiveSelf);
    }

    protected override void Update()
    {
        var t = Clock.Time % fillSeconds / fillSeconds;
        if (bar != null) bar.fillAmount = t;
        if (dial != null) dial.fillAmount = 1f - t;
    }
}
