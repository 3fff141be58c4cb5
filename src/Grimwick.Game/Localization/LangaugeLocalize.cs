using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Localization;

/// <summary>Replaces its text widget's text with the localized text of <see cref="WY_key"/> when it starts.</summary>
public sealed class LangaugeLocalize : Component
{
    [TextKey] public string WY_key = "";

    protected override void Start()
    {
        var widget = GetComponent<Text>();
        if (widget == null) return;
        widget.text = LocalizationText.GetLocalizeTextByKey(WY_key, widget.text);
    }
}
