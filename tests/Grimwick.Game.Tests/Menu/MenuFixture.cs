using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Localization;
using Grimwick.Game.Menu;
using Grimwick.Game.Services;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Menu;

/// <summary>The real menu scene, a rewarded-video stand-in the test controls, and a fixed calendar day.</summary>
public class MenuFixture : GameFixture, IDisposable
{
    protected static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0);

    protected MenuFixture()
    {
        AdMediationManager.Network = Videos;
        MenuClock.Now = () => Now;
        LocalizationText.Reset();
        Host.BeforeFrame += w => w.Input.SetPointer(_pointer, _pointerHeld);
    }

    private Vector2 _pointer = new(-50f, -50f);
    private bool _pointerHeld;

    protected FakeVideos Videos { get; } = new();
    protected DateTime Now { get; set; } = Noon;
    protected MainMenu Menu => World.FindObjectOfType<MainMenu>()!;

    protected void OpenMenu()
    {
        Open(Constant.SCENE.MAIN_MENU);
        StepFrames(2);
    }

    /// <summary>Opens the menu with empty stand-ins for the teaser and online scenes, so entering a mode loads only a name.</summary>
    protected void OpenMenuWithModeScenes()
    {
        var modes = new CodeSceneSource()
            .Add(Constant.SCENE.GAMEPLAY_TEASERMODE, w => w.CreateObject("TeaserRoom"))
            .Add(Constant.SCENE.MULTIPLAYER, w => w.CreateObject("MatchRoom"));
        World.Scenes.Source = new CombinedSceneSource(modes, World.Scenes.Source!);
        OpenMenu();
    }

    /// <summary>Opens the menu as before the teaser and online scenes were built.</summary>
    protected void OpenMenuWithoutModeScenes()
    {
        World.Scenes.Source = new WithoutScenes(World.Scenes.Source!, Constant.SCENE.GAMEPLAY_TEASERMODE, Constant.SCENE.MULTIPLAYER);
        OpenMenu();
    }

    private sealed class WithoutScenes(ISceneSource source, params string[] hidden) : ISceneSource
    {
        public bool Contains(string sceneName) => !hidden.Contains(sceneName) && source.Contains(sceneName);
        public IScenePlan Prepare(string sceneName) => source.Prepare(sceneName);
    }

    /// <summary>A press and release of the mouse over the button's centre, as a player clicks it.</summary>
    protected void ClickWithMouse(Button button)
    {
        StepFrames(1); // a screen that just opened is laid out on the next frame
        (_pointer, _pointerHeld) = (button.GetComponent<RectTransform>()!.LayoutRect.Center, true);
        StepFrames(1);
        _pointerHeld = false;
        StepFrames(1);
    }

    /// <summary>Drags the mouse from one point to another across a few frames.</summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        (_pointer, _pointerHeld) = (from, true);
        StepFrames(1);
        for (var step = 1; step <= 4; step++)
        {
            _pointer = Vector2.Lerp(from, to, step / 4f);
            StepFrames(1);
        }
        _pointerHeld = false;
        StepFrames(1);
    }

    protected Button ButtonAt(string path) => SceneLookup(path).GetComponent<Button>()!;

    protected SceneObject SceneLookup(string path) =>
        Grimwick.Game.Interaction.SceneLookup.Find(World, path) ?? throw new InvalidOperationException($"no object at {path}");

    void IDisposable.Dispose()
    {
        AdMediationManager.Network = new NoVideoNetwork();
        LocalizationText.Reset();
        MainMenu.StartPanel = null;
        DailyGifts.isPopUpShown = false;
        Dispose();
    }

    /// <summary>Rewarded videos on demand: ready or not, and each shown one watched to the end.</summary>
    protected sealed class FakeVideos : IRewardedVideoNetwork
    {
        public bool Ready { get; set; }
        public int Shown { get; private set; }
        public bool IsRewardedAdReady() => Ready;
        public void LoadAd(AdTypes adType) { }

        public void ShowRewardedVideo(RewardUserDelegate onRewarded)
        {
            if (!Ready) return;
            Shown++;
            onRewarded(new AdReward("test", "Coin", 1));
        }
    }
}
