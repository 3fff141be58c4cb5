using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Menu;

// The story mode: the first-play story, the episode carousel, the level grids and the start of a level.
public sealed partial class MainMenu
{
    public SceneObject? levelScreen => carousel?.Root;
    public SceneObject? waitingBG, Loading_Menu_Page;
    public MenuPrompt? Start_image_new;

    private readonly Dictionary<int, LevelGrid> _grids = [];
    private bool _levelChosen;

    /// <summary>How many levels stored episode <paramref name="episode"/> will have, from its document.</summary>
    public int LevelCountOf(int episode) => Episodes.Of(World).Find(episode)?.levelCount ?? 0;

    private void BuildGrids(SceneObject canvas)
    {
        for (var episode = 1; episode <= EpisodeCards.Count; episode++)
            if (Episodes.Of(World).Find(episode) is { } document)
                _grids[episode] = new LevelGrid(canvas, document, BtnPressed, OnBackBtnPress);
    }

    /// <summary>
    /// Builds an episode's grid again when its document has changed since the menu started (its pack
    /// has just been installed, and the levels it brings are no longer "coming soon").
    /// </summary>
    private void RefreshGridDocument(int episode)
    {
        if (!_grids.TryGetValue(episode, out var old) || Episodes.Of(World).Find(episode) is not { } document || ReferenceEquals(document, old.Episode)) return;
        var canvas = old.Root.Transform.Parent!.Object;
        World.Destroy(old.Root);
        _grids[episode] = new LevelGrid(canvas, document, BtnPressed, OnBackBtnPress);
    }

    /// <summary>PLAY: the story before the very first level, the episode carousel after it.</summary>
    public void OnPlayButtonPressed()
    {
        CentralVariables.GAME_TYPE = gType.single;
        Constant.LogDesignEvent("MainMenu:PLayButton");
        if (PreferenceManager.GetIsGamePlayedFirstTime() && StoryBoard != null)
        {
            StoryBoard.Show();
            return;
        }
        OnPlayButtonPressedAfterStory();
    }

    private void OnPlayButtonPressedAfterStory() => carousel?.Show();

    /// <summary>The story's end: level 1 of episode 1.</summary>
    public void GameplayAfterStoryBoard()
    {
        PreferenceManager.SetIsGamePlayedFirstTime(0);
        Constant.CurrEP = 1;
        BtnPressed(1);
    }

    public void Episode1Tap()
    {
        Constant.LogDesignEvent("MainMenu:Episode1");
        Constant.CurrEP = 1;
        ShowLevelScreen();
    }

    public void Episode2Tap() => OpenLockedEpisode(2, "MainMenu:Episode2");

    public void Episode4Tap() => OpenLockedEpisode(4, "MainMenu:Episode4");

    private void OpenLockedEpisode(int episode, string designEvent)
    {
        if (!PreferenceManager.getEPUnlocked(episode)) return;
        Constant.LogDesignEvent(designEvent);
        Constant.CurrEP = episode;
        ShowLevelScreen();
    }

    /// <summary>The downloadable episode (shown as Episode 4): its grid once downloaded, else the download.</summary>
    public void Episode3Tap()
    {
        Constant.LogDesignEvent("Menu:Ep4:Tap");
        if (PreferenceManager.GetEP3Downloaded())
        {
            Constant.LogDesignEvent("Ep4:IsCached:True");
            Constant.CurrEP = 3;
            ShowLevelScreen();
            return;
        }
        Constant.LogDesignEvent("Ep4:IsCached:False");
        EpisodeDownload.Current.Start();
        ShowDownloadingPanel();
    }

    public void ShowLevelScreen()
    {
        if (!_grids.TryGetValue(Constant.CurrEP, out var grid)) return;
        grid.Refresh();
        CurrentGrid = grid;
        Panels.Open(grid.Root, OnBackBtnPress);
    }

    public LevelGrid? CurrentGrid { get; private set; }

    /// <summary>From a grid back to the carousel.</summary>
    public void OnBackBtnPress()
    {
        if (_grids.TryGetValue(Constant.CurrEP, out var grid)) Panels.Close(grid.Root);
        if (levelScreen is { ActiveSelf: false }) carousel?.Show();
    }

    /// <summary>Closes the carousel.</summary>
    public void LevelBackBtnPressed() => carousel?.Hide();

    /// <summary>A level button: level <paramref name="index"/> of the current episode, if it is playable and built.</summary>
    public void BtnPressed(int index)
    {
        if (_levelChosen) return;
        temp = index;
        var playable = PreferenceManager.getLevelLockingIndex();
        if (index > playable) return;
        var episode = Episodes.Of(World).Find(Constant.CurrEP);
        if (episode == null || !episode.HasLevel(index) || !World.Scenes.Source!.Contains(episode.gamePlayScene))
        {
            toast?.Show("This level is coming soon.");
            return;
        }
        _levelChosen = true;
        ShowWaiting(CancelStart);
        Constant.CurrLevel = index;
        if (CurrIndex < index)
        {
            CurrIndex = index;
            PreferenceManager.setCurrentLevel(index);
        }
        if (Constant.CurrEP == 3) Constant.LogDesignEvent("Ep4:Load");
        Invoke(nameof(Show_image), startPromptDelay);
    }

    /// <summary>The start prompt, a moment after a level was chosen.</summary>
    public void Show_image()
    {
        if (waitingBG != null) Panels.Close(waitingBG);
        if (Start_image_new == null) return;
        var episode = Episodes.Of(World).Find(Constant.CurrEP);
        Start_image_new.Show(MenuText.Get("Episode") + " " + (episode?.shownAs ?? Constant.CurrEP).ToString(CultureInfo.InvariantCulture)
            + "  ·  " + MenuText.Get("Level") + " " + temp.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The start prompt's START: the loading page, then the level's scene.</summary>
    public void start_new()
    {
        var episode = Episodes.Of(World).Find(Constant.CurrEP);
        if (episode == null || temp > PreferenceManager.getLevelLockingIndex()) { _levelChosen = false; return; }
        if (Loading_Menu_Page != null) Panels.Open(Loading_Menu_Page, () => { });
        Start_image_new?.Hide();
        CentralVariables.GAME_TYPE = gType.single;
        World.Scenes.LoadSceneAsync(episode.gamePlayScene);
    }

    private void CancelStart()
    {
        _levelChosen = false;
        CancelInvoke(nameof(Show_image));
        if (waitingBG != null) Panels.Close(waitingBG);
    }

    /// <summary>The waiting screen over everything; back does <paramref name="onBack"/> (nothing while a scene loads).</summary>
    private void ShowWaiting(Action? onBack)
    {
        if (waitingBG != null) Panels.Open(waitingBG, onBack ?? (() => { }));
    }

    private void BuildLoadingPages(SceneObject canvas)
    {
        waitingBG = MenuWidgets.Fill(canvas, "WaitingBG");
        waitingBG.AddComponent<Image>().color = new Engine.Rendering.Color(0f, 0f, 0f, 0.7f);
        MenuWidgets.Label(waitingBG, "Loading", "Loading", Vector2.Zero, new Vector2(600f, 80f), 48f, MenuWidgets.Gold, bold: true);
        waitingBG.SetActive(false);
        Loading_Menu_Page = MenuWidgets.Fill(canvas, "LoadingMenuPage");
        Loading_Menu_Page.AddComponent<Image>().color = MenuWidgets.Night;
        MenuWidgets.Label(Loading_Menu_Page, "Loading", "Loading", Vector2.Zero, new Vector2(600f, 80f), 56f, MenuWidgets.Gold, bold: true);
        Loading_Menu_Page.SetActive(false);
        Start_image_new = new MenuPrompt(canvas, Panels, "StartPrompt", "READY?", "",
            ("START", MenuWidgets.Green, start_new), ("BACK", MenuWidgets.Red, CancelStart));
    }
}
