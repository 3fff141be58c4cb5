/*
 * Builds the menu's dialogs and runs the episode download's panel from start to finish. The quit
 * and privacy prompts only call out to the app or the browser. The download panel polls
 * EpisodeDownload.Current: UpdateDownloadPanel copies its progress and state into the bar, the
 * text and the retry button. On completion it saves the unlock and schedules ShowCompletionPanel,
 * which swaps the panel for the "ready" one, and that leads on to the level grid through
 * OpenDownloadedEpisode.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Menu;

// The menu's prompts: quitting, the privacy policy and the episode download.
public sealed partial class MainMenu
{
    public MenuPrompt? QuitPrompt, PrivacyPolicyConfirmationPopUp;
    public SceneObject? DwnObj;

    /// <summary>Shown half a second after a fresh download has filled its bar: the episode is ready.</summary>
    public SceneObject? downloadCompletePopup;

    /// <summary>Seconds between the bar reaching its end and the completion panel.</summary>
    public const float CompletionPanelDelay = 0.5f;
    public Image? progressBar;
    public Text? downloadStatus;
    public Button? downloadRetry;

    public bool IsQuitPromptShown => QuitPrompt?.IsShown == true;

    private void BuildPrompts(SceneObject canvas)
    {
        BuildLoadingPages(canvas);
        BuildModePrompts(canvas);
        QuitPrompt = new MenuPrompt(canvas, Panels, "QuitPrompt", "QUIT GRIMWICK?", "Your progress is saved.",
            ("QUIT", MenuWidgets.Red, () => World.App.Quit()), ("STAY", MenuWidgets.Green, () => { }));
        PrivacyPolicyConfirmationPopUp = new MenuPrompt(canvas, Panels, "PrivacyPolicy", "PRIVACY POLICY",
            "Open the privacy policy in your web browser?",
            ("OPEN", MenuWidgets.Green, PrivacyPolicyConfirmation), ("NO", MenuWidgets.Red, PrivacyPolicyDecline));
        BuildDownloadPanel(canvas);
    }

    public void ShowQuitPrompt() => QuitPrompt?.Show();

    public void RateUsButtonPressed()
    {
        Constant.LogDesignEvent("MainMenu:RateUs");
        World.App.OpenUrl(rateUsUrl);
    }

    public void PrivacyPolicyButtonPressed()
    {
        Constant.LogDesignEvent("MainMenu:PrivacyPolicyPressed");
        PrivacyPolicyConfirmationPopUp?.Show();
    }

    public void PrivacyPolicyConfirmation()
    {
        Constant.LogDesignEvent("MainMenu:PrivacyPolicyOkPressed");
        // An address set on the menu wins; with none set, the one PrivacyPolicy holds is opened.
        PrivacyPolicy.Open(World, privacyPolicyUrl.Length > 0 ? privacyPolicyUrl : PrivacyPolicy.Url);
    }

    public void PrivacyPolicyDecline() => Constant.LogDesignEvent("MainMenu:PrivacyPolicyNoPressed");

    /// <summary>The download panel of the downloadable episode, with the download's own progress.</summary>
    public void ShowDownloadingPanel()
    {
        // Once the episode is marked as downloaded there is nothing to follow, so the panel stays
        // shut.
        if (PreferenceManager.GetEP3Downloaded() || DwnObj == null) return;
        Constant.LogDesignEvent("MainMenu:UnlockEpisode3:DownloadStart");
        Panels.Open(DwnObj, () => Panels.Close(DwnObj));
        // Fills the panel at once, so it does not open with the text and bar of an earlier visit.
        UpdateDownloadPanel();
    }

    private void BuildDownloadPanel(SceneObject canvas)
    {
        var (shade, box) = MenuWidgets.Window(canvas, "Download", new Vector2(760f, 380f), "Episode 4");
        DwnObj = shade;
        MenuWidgets.Box(box, "Track", new Vector2(0f, -30f), new Vector2(600f, 36f), MenuWidgets.Night, 18f);
        // Same place and size as the track. The horizontal fill reveals it, so a fillAmount of 0.5
        // covers 300 of the 600 units.
        progressBar = MenuWidgets.Box(box, "Progress", new Vector2(0f, -30f), new Vector2(600f, 36f), MenuWidgets.Green, 18f);
        progressBar.fillMethod = FillMethod.Horizontal;
        progressBar.fillAmount = 0f;
        downloadStatus = MenuWidgets.Label(box, "Status", "", new Vector2(0f, 40f), new Vector2(680f, 60f), 26f);
        // Current is looked up at the press, not when the panel is built, so a retry starts
        // whichever download is current by then.
        downloadRetry = MenuWidgets.Button(box, "Retry", "TRY AGAIN", new Vector2(-150f, 130f), new Vector2(240f, 64f), MenuWidgets.Green, () => EpisodeDownload.Current.Start(), 24f);
        MenuWidgets.Button(box, "Close", "CLOSE", new Vector2(150f, 130f), new Vector2(240f, 64f), MenuWidgets.Red, () => Panels.Close(shade), 24f);

        var (done, doneBox) = MenuWidgets.Window(canvas, "DownloadComplete", new Vector2(640f, 320f), "Episode 4");
        downloadCompletePopup = done;
        MenuWidgets.Label(doneBox, "Ready", "The episode is ready to play.", new Vector2(0f, -10f), new Vector2(560f, 60f), 28f);
        MenuWidgets.Button(doneBox, "Play", "PLAY", new Vector2(0f, 90f), new Vector2(240f, 64f), MenuWidgets.Green, OpenDownloadedEpisode, 24f);
    }

    /// <summary>The completion panel's button (or its back key): the downloaded episode's level grid.</summary>
    public void OpenDownloadedEpisode()
    {
        if (downloadCompletePopup != null) Panels.Close(downloadCompletePopup);
        // 3 is the number that selects the episode these panels title "Episode 4". It is set first
        // because the grid's document is refreshed for it, and that must happen before the level
        // screen is shown.
        Constant.CurrEP = 3;
        RefreshGridDocument(Constant.CurrEP);
        ShowLevelScreen();
    }

    /// <summary>
    /// True between noticing the completion and opening its panel, so that repeated updates in that
    /// half second do not save and schedule again.
    /// </summary>
    private bool _completionPending;

    public void ShowCompletionPanel()
    {
        // Clearing the flag does not let the completion run twice: the download panel is closed on
        // the next line, and UpdateDownloadPanel returns early while it is inactive.
        _completionPending = false;
        if (DwnObj != null) Panels.Close(DwnObj);
        // The back key gets the same action as PLAY, so both ways out of this panel lead to the
        // level grid.
        if (downloadCompletePopup != null) Panels.Open(downloadCompletePopup, OpenDownloadedEpisode);
    }

    private void UpdateDownloadPanel()
    {
        // Works only while the panel is open. A download that ends while it is closed is therefore
        // not recorded here until the panel is opened again.
        if (DwnObj is not { ActiveSelf: true } || progressBar == null || downloadStatus == null) return;
        var download = EpisodeDownload.Current;
        progressBar.fillAmount = Math.Clamp(download.Progress, 0f, 1f);
        // Picks the text and whether a retry is offered, which is only after Failed or Offline.
        // Those two fall back to a general message when the download gives no problem text; states
        // not named here read "Loading".
        var (say, canRetry) = download.State switch
        {
            EpisodeDownloadState.Downloading => ("Downloading", false),
            EpisodeDownloadState.Completed => ("Done", false),
            EpisodeDownloadState.Failed or EpisodeDownloadState.Offline => (download.Problem.Length > 0 ? download.Problem : "The download failed.", true),
            EpisodeDownloadState.NotAvailable => (download.Problem, false),
            _ => ("Loading", false),
        };
        if (downloadStatus.GetComponent<LocalizedLabel>()?.key != say) MenuWidgets.Say(downloadStatus, say);
        if (downloadRetry!.Object.ActiveSelf != canRetry) downloadRetry.Object.SetActive(canRetry);
        if (download.State != EpisodeDownloadState.Completed || _completionPending) return;
        _completionPending = true;
        // Saved before the carousel refreshes its locks, so the refresh can already see the
        // episode as downloaded. The save does not wait for the delayed panel, so closing the
        // download panel early loses nothing.
        PreferenceManager.SetEP3Downloaded(1);
        progressBar.fillAmount = 1f;
        carousel?.RefreshLocks();
        Invoke(nameof(ShowCompletionPanel), CompletionPanelDelay);
    }
}
