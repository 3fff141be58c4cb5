using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Localization;
using Grimwick.Game.Services;

namespace Grimwick.Game.Menu;

/// <summary>
/// The daily gift calendar: one gift per calendar day from seven cards, the next day's gift early
/// for a watched video, labels that count on from week to week. Each claim pays once: a second
/// press, or a clock set back, finds nothing to claim.
/// </summary>
public sealed class DailyGifts : MenuPanel
{
    public List<RewardItem> rewards = [];
    public List<DailyGiftDaysData> daysDatas = [];
    public Button? claimBtn;
    public Button? claimNextBtn;
    public Button? backBtn;
    public Text? remainingTimeText;
    /// <summary>The line under the menu's gift button: "Ready" or the time to midnight.</summary>
    public Text? menuStatusText;
    public SceneObject? dailyRewardGiftAvailable;

    /// <summary>Whether the pop-up opened by itself in this run.</summary>
    public static bool isPopUpShown;

    private int _shownSecond = -1;
    private bool _weekJustDone;

    private static int Claims => PreferenceManager.GetLatestDailyRewardIndex();

    protected override SceneObject BuildView(SceneObject canvas)
    {
        var (shade, box) = MenuWidgets.Window(canvas, "DailyGifts", new Vector2(1120f, 560f), "Daily Reward");
        for (var i = 0; i < DailyGiftCalendar.DaysInWeek; i++)
        {
            var x = (i - 3) * 150f;
            var card = MenuWidgets.Box(box, $"Day{i + 1}", new Vector2(x, -30f), new Vector2(138f, 250f), MenuWidgets.Slate, 18f).Object;
            daysDatas.Add(DailyGiftDaysData.Build(card, i < rewards.Count ? rewards[i] : null));
        }
        claimBtn = MenuWidgets.Button(box, "Claim", "CLAIM", new Vector2(-200f, 190f), new Vector2(300f, 72f), MenuWidgets.Green, Claim);
        claimNextBtn = MenuWidgets.Button(box, "ClaimNext", "NEXT GIFT (VIDEO)", new Vector2(-200f, 190f), new Vector2(300f, 72f), MenuWidgets.Plum, ClaimWithWatchVideo, 24f);
        backBtn = MenuWidgets.Button(box, "Close", "CLOSE", new Vector2(200f, 190f), new Vector2(240f, 72f), MenuWidgets.Red, Back);
        remainingTimeText = MenuWidgets.Label(box, "Countdown", "", new Vector2(0f, 120f), new Vector2(600f, 40f), 26f, MenuWidgets.Dim, localize: false);
        return shade;
    }

    /// <summary>Called by the menu once the screens are built: arms the automatic pop-up and sets the cards.</summary>
    public void Begin()
    {
        LocalizationText.LanguageChanged += OnLanguageChanged;
        if (PreferenceManager.GetFunctionStatus(PreferenceKeys.FirstTimeGiftPopUpShown) == 1)
        {
            isPopUpShown = false;
            PreferenceManager.SetFunctionPerformed(PreferenceKeys.FirstTimeGiftPopUpShown, 2);
        }
        ManageUI(false);
        UpdateMenuDailyRewardBtnStatus();
    }

    public bool CheckGiftAvailability() =>
        DailyGiftCalendar.IsAvailable(PreferenceManager.GetDailyRewardDateTime(), MenuClock.Now());

    public void ShowDailyRewardPopup()
    {
        Constant.LogDesignEvent("DailyGift:Tap");
        ManageUI(true);
        Show();
    }

    /// <summary>Claims today's gift; nothing when today's was already claimed.</summary>
    public void Claim()
    {
        if (!CheckGiftAvailability()) return;
        var n = Claims;
        Constant.LogDesignEvent("DailyGift:Claim:Day" + (n + 1));
        PreferenceManager.SetDailyRewardDataTime(GiftDate.Write(MenuClock.Now()));
        PreferenceManager.SetNextDayRewardWithVideo(1);
        Pay(n);
    }

    public void ClaimWithWatchVideo()
    {
        if (PreferenceManager.GetNextDayRewardWithVideo() != 1) return;
        if (!AdMediationManager.IsRewardedAdReady())
        {
            AdMediationManager.LoadAd(AdTypes.Rewarded);
            MenuToast.Of(World)?.Show("No video right now. Try again in a little while.");
            return;
        }
        AdMediationManager.ShowRewardedVideo(RewardUser);
    }

    public void RewardUser(AdReward reward) => ClaimNextReward();

    /// <summary>Tomorrow's gift, claimed early after a video; once per normal claim.</summary>
    public void ClaimNextReward()
    {
        if (PreferenceManager.GetNextDayRewardWithVideo() != 1) return;
        var n = Claims;
        Constant.LogDesignEvent("DailyGift:ClaimNext:Day" + (n + 1) + ":Received");
        PreferenceManager.SetNextDayRewardWithVideo(0);
        Pay(n);
    }

    private void Pay(int n)
    {
        if (n % DailyGiftCalendar.DaysInWeek < rewards.Count)
        {
            var day = rewards[n % DailyGiftCalendar.DaysInWeek];
            var paid = new RewardItem { name = day.name, rewardQuantity = DailyGiftCalendar.Quantity(n, day.rewardQuantity), rewardThumbnail = day.rewardThumbnail };
            RewardPayment.Pay(World, paid, "DailyGifts");
        }
        PreferenceManager.SetLatestDailyRewardIndex(n + 1);
        _weekJustDone = (n + 1) % DailyGiftCalendar.DaysInWeek == 0;
        if (daysDatas.Count > n % DailyGiftCalendar.DaysInWeek) daysDatas[n % DailyGiftCalendar.DaysInWeek].Pop();
        ManageUI(false);
        UpdateMenuDailyRewardBtnStatus();
    }

    /// <summary>Sets every card and the two claim buttons from the stored claims.</summary>
    public void ManageUI(bool showLog)
    {
        var n = Claims;
        var today = n % DailyGiftCalendar.DaysInWeek;
        var available = CheckGiftAvailability();
        var early = !available && PreferenceManager.GetNextDayRewardWithVideo() == 1;
        if (available && PreferenceManager.GetNextDayRewardWithVideo() == 1) PreferenceManager.SetNextDayRewardWithVideo(0);
        if (showLog) Constant.LogDesignEvent("DailyGift:Show:Day" + (n + 1) + (available ? ":GiftAvailable" : ":GiftNotAvailable"));
        for (var i = 0; i < daysDatas.Count; i++)
        {
            // A week just completed shows its seven cards claimed until the pop-up closes.
            var claims = _weekJustDone ? n - 1 : n;
            var state = _weekJustDone || i < today ? DayState.Claimed
                : i == today && available ? DayState.Today
                : i == today && early ? DayState.Tomorrow
                : DayState.Locked;
            var quantity = i < rewards.Count ? DailyGiftCalendar.Quantity(claims, rewards[i].rewardQuantity) : 0;
            daysDatas[i].Set(state, DailyGiftCalendar.DayLabel(claims, i), quantity);
        }
        claimBtn?.Object.SetActive(available);
        claimNextBtn?.Object.SetActive(early);
    }

    public void Back()
    {
        Constant.LogDesignEvent("DailyGift:Back:Day" + (Claims + 1) + (CheckGiftAvailability() ? ":GiftAvailable" : ":GiftNotAvailable"));
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        _weekJustDone = false;
        ManageUI(false);
        UpdateMenuDailyRewardBtnStatus();
    }

    /// <summary>The menu's gift badge: "Ready" when a gift waits (opening the pop-up once per run when armed), else the countdown.</summary>
    public void UpdateMenuDailyRewardBtnStatus()
    {
        var available = CheckGiftAvailability();
        if (available && !isPopUpShown && PreferenceManager.GetFunctionStatus(PreferenceKeys.FirstTimeGiftPopUpShown) == 2)
        {
            isPopUpShown = true;
            Constant.LogDesignEvent("DailyGift:AutoShow");
            ShowDailyRewardPopup();
        }
        dailyRewardGiftAvailable?.SetActive(available);
        _shownSecond = -1;
        ShowCountdown();
    }

    protected override void Update() => ShowCountdown();

    protected override void OnDestroy() => LocalizationText.LanguageChanged -= OnLanguageChanged;

    // "Ready" is a word of the current language: say it again in the new one.
    private void OnLanguageChanged()
    {
        _shownSecond = -1;
        ManageUI(false);
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var now = MenuClock.Now();
        if (now.Second == _shownSecond) return;
        _shownSecond = now.Second;
        var available = CheckGiftAvailability();
        var text = available ? MenuText.Get("Ready") : DailyGiftCalendar.UntilMidnight(now);
        if (remainingTimeText != null) remainingTimeText.text = available ? text : MenuText.Get("Next gift in") + " " + text;
        if (available && dailyRewardGiftAvailable is { ActiveSelf: false }) { dailyRewardGiftAvailable.SetActive(true); ManageUI(false); }
        CountdownText = text;
        if (menuStatusText != null) menuStatusText.text = text;
    }

    /// <summary>What the menu's gift button shows under its caption: "Ready" or the time to midnight.</summary>
    public string CountdownText { get; private set; } = "";
}
