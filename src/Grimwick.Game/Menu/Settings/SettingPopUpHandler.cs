/*
 * Shows the settings as rows of buttons and values, and holds no setting itself. BuildView lays
 * out the window; a click changes the value in GameSettings or the advert classes, and Refresh
 * then reads it all back into the texts and button colours. Refresh also runs when the window is
 * shown, when the language changes, and from Update when the personal adverts answer no longer
 * matches its row. MainMenu.Build sets the menu field before it builds the panel, as the two link
 * buttons go through it.
 */
using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Localization;
using Grimwick.Game.Services;

namespace Grimwick.Game.Menu;

/// <summary>
/// The settings window: music and effects volume, full screen, language, look speed and inverted
/// look, each stored and applied as it is changed; the advert privacy choice; the controls card;
/// the privacy policy and rate-us links.
/// </summary>
public sealed class SettingPopUpHandler : MenuPanel
{
    /// <summary>
    /// One click's change. The setters clamp the result, so a volume of 0.95 goes up to 1, not
    /// 1.05.
    /// </summary>
    public const float VolumeStep = 0.1f;
    public const float LookStep = 0.25f;

    /// <summary>
    /// Fixed text, not read from the input bindings, so a changed key must be changed here too.
    /// </summary>
    public const string Controls =
        "WASD / arrows: walk\nRight mouse drag: look\nE: act   F: doors\nC: hide   Q: stun gun\nShift: sprint\nTab: Vexley's view\nEscape: pause / back\nF12: screenshot\n\nGamepad: left stick walks,\nright stick looks, A acts,\nB / Start goes back";

    /// <summary>
    /// Filled by BuildView. Refresh takes a null musicValue to mean that none of these exist yet.
    /// </summary>
    public Text? musicValue, effectsValue, fullscreenValue, lookValue, invertValue, advertsValue, otherAdvertsValue;
    public Button? englishBtn, chineseBtn;
    public MainMenu? menu;

    protected override SceneObject BuildView(SceneObject canvas)
    {
        var (shade, box) = MenuWidgets.Window(canvas, "Settings", new Vector2(1180f, 660f), "SETTINGS");
        // The lambdas read the setting at the time of the click, so each step starts from the
        // stored value, not from the one at build time.
        musicValue = Row(box, 0, "Music", () => GameSettings.SetMusicVolume(World, GameSettings.MusicVolume - VolumeStep), () => GameSettings.SetMusicVolume(World, GameSettings.MusicVolume + VolumeStep));
        effectsValue = Row(box, 1, "Effects", () => GameSettings.SetEffectsVolume(World, GameSettings.EffectsVolume - VolumeStep), () => GameSettings.SetEffectsVolume(World, GameSettings.EffectsVolume + VolumeStep));
        lookValue = Row(box, 2, "Look speed", () => GameSettings.SetLookSpeed(World, GameSettings.LookSpeed - LookStep), () => GameSettings.SetLookSpeed(World, GameSettings.LookSpeed + LookStep));
        fullscreenValue = Toggle(box, 3, "Full screen", () => GameSettings.SetFullscreen(World, !GameSettings.Fullscreen));
        invertValue = Toggle(box, 4, "Invert look", () => GameSettings.SetInvertLook(World, !GameSettings.InvertLook));
        // Row 5 is laid out by hand because it has two buttons to choose from, not a value to step
        // or flip.
        MenuWidgets.Label(box, "LanguageName", "Language", new Vector2(-420f, RowY(5)), new Vector2(260f, 50f), 28f);
        // Opens the question without flipping anything; the Refresh that Toggle runs after it may
        // come before the answer, which is why Update watches this row.
        advertsValue = Toggle(box, 6, "Personal adverts", () => GDPRInMenu.Of(World)?.Show());
        // The stored flag is the opposite of the caption: Off being true shows as "OFF".
        otherAdvertsValue = Toggle(box, 7, "Other adverts", () => NonRewardedAdverts.SetOff(!NonRewardedAdverts.Off));
        englishBtn = MenuWidgets.Button(box, "English", "English", new Vector2(-150f, RowY(5)), new Vector2(170f, 56f), MenuWidgets.Slate, () => Choose(LocalizationText.GameLanguage.Language_EN), 26f);
        chineseBtn = MenuWidgets.Button(box, "Chinese", "中文", new Vector2(40f, RowY(5)), new Vector2(170f, 56f), MenuWidgets.Slate, () => Choose(LocalizationText.GameLanguage.Language_ZH), 26f);

        // The card spans x = 150 to 550. The widest row, the language one, ends at 125, so wider
        // row buttons would run under it.
        var card = MenuWidgets.Box(box, "Controls", new Vector2(350f, -10f), new Vector2(400f, 470f), MenuWidgets.Night, 18f).Object;
        MenuWidgets.Label(card, "Title", "CONTROLS", new Vector2(0f, -200f), new Vector2(380f, 44f), 28f, MenuWidgets.Gold, bold: true);
        var keys = MenuWidgets.Label(card, "Keys", Controls, new Vector2(0f, 25f), new Vector2(380f, 400f), 21f, localize: false);
        keys.alignment = TextAlignment.Left;

        MenuWidgets.Button(box, "Privacy", "PRIVACY POLICY", new Vector2(-360f, 270f), new Vector2(300f, 64f), MenuWidgets.Blue, () => menu?.PrivacyPolicyButtonPressed(), 24f);
        MenuWidgets.Button(box, "RateUs", "RATE US", new Vector2(-40f, 270f), new Vector2(240f, 64f), MenuWidgets.Blue, () => menu?.RateUsButtonPressed(), 24f);
        MenuWidgets.Button(box, "Close", "CLOSE", new Vector2(350f, 270f), new Vector2(240f, 64f), MenuWidgets.Red, Hide, 26f);
        // Subscribed last, when every field Refresh writes to is set. OnDestroy must undo it, or
        // the event would keep calling into a destroyed window.
        LocalizationText.LanguageChanged += Refresh;
        return shade;
    }

    /// <summary>
    /// Harmless if BuildView never ran, as removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDestroy() => LocalizationText.LanguageChanged -= Refresh;

    /// <summary>
    /// Refreshes after opening, since settings may have changed while the window was closed.
    /// </summary>
    public override void Show()
    {
        Grimwick.Game.Core.Constant.LogDesignEvent("MainMenu:SettingPopup:Show");
        HostAdBridge.CloseBigNative();
        base.Show();
        Refresh();
    }

    // The privacy question answers in its own window; the row follows its answer.
    protected override void Update()
    {
        // Compares the shown word with the one for the current answer in the current language, so
        // the rows are rewritten on a difference and not on every frame.
        if (IsShown && advertsValue != null && advertsValue.text != MenuText.Get(AdConsent.Personalised ? "ON" : "OFF")) Refresh();
    }

    private void Choose(LocalizationText.GameLanguage language)
    {
        // Store first, then refresh: the button colours are taken from the stored language.
        GameSettings.SetLanguage(World, language);
        Refresh();
    }

    /// <summary>
    /// Rows are 60 apart: row 0 is at -214, row 5 at 86 and row 7 at 206. Row 7's button ends at
    /// 234 and the bottom buttons begin at 238, so a row 8 would not fit.
    /// </summary>
    private static float RowY(int row) => -214f + row * 60f;

    /// <summary>
    /// Builds a row with minus and plus buttons and returns its value label, empty until Refresh
    /// fills it. Object names drop the spaces: "Look speed" gives "LookspeedLess" and
    /// "LookspeedMore".
    /// </summary>
    private Text Row(SceneObject box, int row, string name, Action less, Action more)
    {
        var y = RowY(row);
        MenuWidgets.Label(box, name.Replace(" ", "") + "Name", name, new Vector2(-420f, y), new Vector2(260f, 50f), 28f);
        // The change runs before Refresh; the other way round the row would show the old value.
        MenuWidgets.Button(box, name.Replace(" ", "") + "Less", "-", new Vector2(-220f, y), new Vector2(64f, 56f), MenuWidgets.Slate, () => { less(); Refresh(); }, 34f);
        var value = MenuWidgets.Label(box, name.Replace(" ", "") + "Value", "", new Vector2(-100f, y), new Vector2(150f, 50f), 28f, MenuWidgets.Gold, bold: true, localize: false);
        MenuWidgets.Button(box, name.Replace(" ", "") + "More", "+", new Vector2(20f, y), new Vector2(64f, 56f), MenuWidgets.Slate, () => { more(); Refresh(); }, 34f);
        return value;
    }

    /// <summary>
    /// Builds a row with one button whose caption is the value, so the returned text is the
    /// button's own caption. It starts empty and is filled by Refresh.
    /// </summary>
    private Text Toggle(SceneObject box, int row, string name, Action flip)
    {
        var y = RowY(row);
        MenuWidgets.Label(box, name.Replace(" ", "") + "Name", name, new Vector2(-420f, y), new Vector2(260f, 50f), 28f);
        var button = MenuWidgets.Button(box, name.Replace(" ", ""), "", new Vector2(-100f, y), new Vector2(184f, 56f), MenuWidgets.Slate, () => { flip(); Refresh(); }, 26f);
        return MenuWidgets.CaptionOf(button);
    }

    public void Refresh()
    {
        // Lets Refresh be called before the window is built. Past this line the other fields are
        // taken as set, because BuildView fills them together.
        if (musicValue == null) return;
        musicValue.text = Percent(GameSettings.MusicVolume);
        effectsValue!.text = Percent(GameSettings.EffectsVolume);
        lookValue!.text = GameSettings.LookSpeed.ToString("0.00", CultureInfo.InvariantCulture) + "x";
        // Words go through MenuWidgets.Say, while the numbers above are written to the text
        // directly.
        MenuWidgets.Say(fullscreenValue!, GameSettings.Fullscreen ? "ON" : "OFF");
        MenuWidgets.Say(invertValue!, GameSettings.InvertLook ? "ON" : "OFF");
        MenuWidgets.Say(advertsValue!, AdConsent.Personalised ? "ON" : "OFF");
        MenuWidgets.Say(otherAdvertsValue!, NonRewardedAdverts.Off ? "OFF" : "ON");
        var chinese = GameSettings.Language == LocalizationText.GameLanguage.Language_ZH;
        // Green marks the language in use, slate the other.
        englishBtn!.GetComponent<Image>()!.color = chinese ? MenuWidgets.Slate : MenuWidgets.Green;
        chineseBtn!.GetComponent<Image>()!.color = chinese ? MenuWidgets.Green : MenuWidgets.Slate;
    }

    /// <summary>
    /// Rounds before the cast because repeated steps of 0.1 are not exact in a float: 0.699999
    /// shows as 70%, where a bare cast would give 69%.
    /// </summary>
    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
