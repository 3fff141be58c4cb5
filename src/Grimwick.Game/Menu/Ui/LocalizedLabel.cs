using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Menu;

/// <summary>Keeps its text widget showing <see cref="key"/> in the current language, also after the language changes.</summary>
public sealed class LocalizedLabel : Component
{
    public string key = "";

    protected override void Awake()
    {
        LocalizationText.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => LocalizationText.LanguageChanged -= Refresh;

    public void Refresh()
    {
        if (GetComponent<Text>() is { } text && key.Length > 0) text.text = MenuText.Get(key);
    }
}
