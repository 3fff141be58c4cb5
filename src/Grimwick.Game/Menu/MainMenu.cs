using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Localization;
using Grimwick.Game.Services;

namespace Grimwick.Game.Menu;

/// <summary>
/// The main menu: story, online and teaser entries, the store, gifts, wheel and settings, and the
/// coin balance. It builds the menu's screens when it starts and answers their buttons; every
/// screen is reachable by mouse, keyboard and gamepad, and the back key closes the top one.
/// </summary>
public sealed partial class MainMenu : Component
{
    /// <summary>Set before the menu loads to open it on one of its screens (for pictures of each).</summary>
    public static string? StartPanel { get; set; }

    public string privacyPolicyUrl = "";
    public string rateUsUrl = "";
    public float startPromptDelay = 3f;
    /// <summary>Chinese words of the menu's own captions, keyed by the English caption.</summary>
    public Dictionary<string, string> chinese = [];
    public AudioSource? menuBgSound;

    public int temp;
    public int CurrIndex;
    public bool MultiplayerAlreadyPressed;

    public SceneObject? Canvas { get; private set; }
    public MenuPanels Panels { get; } = new();
    public MenuNavigator? Navigator { get; private set; }
    public Text? CoinsValue { get; private set; }
    public Text? CoinsValueInMenu { get; private set; }

    public CarouselEventListenerNew? carousel;
    public StoreScript? store;
    public DailyGifts? dailyGifts;
    public FortuneWheel? fortuneWheel;
    public SettingPopUpHandler? settingPopUp;
    public StoryPager? StoryBoard;
    public MenuToast? toast;

    protected override void Awake()
    {
        LocalizationText.InitText();
        MenuText.UseChineseRows(chinese);
        GameSettings.Apply(World);
    }

    protected override void Start()
    {
        CentralVariables.GAME_TYPE = gType.single;
        Constant.LogDesignEvent("MainMenu");
        carousel ??= GetComponent<CarouselEventListenerNew>();
        store ??= GetComponent<StoreScript>();
        dailyGifts ??= GetComponent<DailyGifts>();
        fortuneWheel ??= GetComponent<FortuneWheel>();
        settingPopUp ??= GetComponent<SettingPopUpHandler>();
        StoryBoard ??= GetComponent<StoryPager>();
        toast ??= GetComponent<MenuToast>();
        menuBgSound ??= GetComponent<AudioSource>();
        Build();
        GiveSettingsThePrivacyQuestion();
        AdMediationManager.LoadAd(AdTypes.Rewarded);
        if (store != null) store.onStorePurchase += updateCoinsValue;
        updateCoinsValue();
        dailyGifts?.Begin();
        OpenStartPanel();
    }

    protected override void OnEnable() => MultiplayerAlreadyPressed = false;

    protected override void OnDestroy()
    {
        if (store != null) store.onStorePurchase -= updateCoinsValue;
    }

    private void Build()
    {
        Canvas = World.CreateObject("MenuCanvas");
        if (carousel != null) carousel.menu = this;
        if (settingPopUp != null) settingPopUp.menu = this;
        if (StoryBoard != null) StoryBoard.menu = this;
        if (fortuneWheel != null) fortuneWheel.menuBgSound = menuBgSound;
        // Drawn in the order made: a screen opened from another is made after it.
        BuildMainView(Canvas);
        carousel?.Build(Canvas, Panels);
        BuildGrids(Canvas);
        foreach (var panel in new MenuPanel?[] { StoryBoard, store, dailyGifts, fortuneWheel, settingPopUp })
            panel?.Build(Canvas, Panels);
        BuildPrompts(Canvas);
        toast?.Build(Canvas);
        Navigator = new MenuNavigator(World, Panels, Canvas, "Play") { BareBack = ShowQuitPrompt };
    }

    protected override void Update()
    {
        Navigator?.Step();
        UpdateModeCaptions();
        UpdateDownloadPanel();
        // Developer key: opens the first four levels of the current episode (it never takes progress away).
        if (World.Input.GetKey(Key.L) && PreferenceManager.getLevelLockingIndex() < 4) PreferenceManager.setLevelLockingIndex(4);
    }

    /// <summary>Shows the balance on the menu and in the store.</summary>
    public void updateCoinsValue()
    {
        var text = PreferenceManager.currentBalance.ToString(CultureInfo.InvariantCulture);
        if (CoinsValue != null) CoinsValue.text = text;
        if (CoinsValueInMenu != null) CoinsValueInMenu.text = text;
    }

    public void StorePopUp()
    {
        HostAdBridge.CloseBigNative();
        store?.Show();
    }

    public void OnSettingButtonPressed() => settingPopUp?.Show();

    // The settings' advert choice asks the privacy question again: through the copy the app's services
    // keep when they are there, else through one of its own.
    private void GiveSettingsThePrivacyQuestion()
    {
        var choice = GDPRInMenu.Of(World) ?? Object.AddComponent<GDPRInMenu>();
        choice.GDPR_Panel ??= World.FindObjectOfType<Services.Ads.PrivacyQuestion>(includeInactive: true)
            ?? Services.Ads.PrivacyQuestion.Create(World, "PrivacyQuestion");
    }

    private void OpenStartPanel()
    {
        switch (StartPanel)
        {
            case "carousel": OnPlayButtonPressedAfterStory(); break;
            case "grid": OnPlayButtonPressedAfterStory(); Episode1Tap(); break;
            case "story": StoryBoard?.Show(); break;
            case "settings": OnSettingButtonPressed(); break;
            case "store": StorePopUp(); break;
            case "gifts": dailyGifts?.ShowDailyRewardPopup(); break;
            case "wheel": fortuneWheel?.ShowFortuneWheel(); break;
            case "wheel-spin": fortuneWheel?.ShowFortuneWheel(); fortuneWheel?.Spin(); break;
            case "quit": ShowQuitPrompt(); break;
        }
    }
}
