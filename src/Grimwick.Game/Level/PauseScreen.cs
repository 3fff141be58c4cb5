using Grimwick.Engine.Audio;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Level;

/// <summary>
/// The pause panel, inside the HUD. While it is shown game time and sound stand still; its
/// buttons resume, go home or replay the level. Its waits run in real time, as the clock is stopped.
/// </summary>
public sealed class PauseScreen : Component
{
    public SceneObject? hudItem;
    public SceneObject? waitBG;
    [Required] public SceneObject? joystick;
    public SceneObject? Loading_Pause_Pge;

    private HUD? Hud => Object.GetComponentInParent<HUD>();

    protected override void OnEnable()
    {
        AudioSystem.For(World).Paused = true;
        Hud?.SetCollectableCanvases(false);
        World.Clock.TimeScale = 0f;
        SetTeacherCamera(false);
        SetSceneAudioMuted(true);
        hudItem?.SetActive(false);
    }

    protected override void OnDisable()
    {
        World.Clock.TimeScale = 1f;
        AudioSystem.For(World).Paused = false;
    }

    public void Resume()
    {
        World.Clock.TimeScale = 1f;
        joystick?.SetActive(true);
        Hud?.SetHintBar(true);
        Hud?.SetCollectableCanvases(true);
        SetTeacherCamera(true);
        SetSceneAudioMuted(false);
        hudItem?.SetActive(true);
        Object.SetActive(false);
    }

    public void Home()
    {
        HostAdBridge.LoadBigNativeNormal();
        World.Clock.TimeScale = 1f;
        HostAdBridge.CloseBanner();
        HostAdBridge.ShowInterstitial();
        HostAdBridge.LoadBigNativeNormal();
        waitBG?.SetActive(true);
        LevelScenes.HideTagged(World, Constant.TAG.RESTART_BUTTON);
        LevelScenes.HideTagged(World, Constant.TAG.LEVEL_COMPLETE_BUTTON);
        StartRoutine(LevelScenes.AfterLoadDelay(() =>
        {
            LevelScenes.Load(World, Constant.SCENE.MAIN_MENU);
            HostAdBridge.ShowBigNativeTopRight();
        }));
    }

    public void Retry()
    {
        HostAdBridge.LoadBigNativeNormal();
        HostAdBridge.ShowInterstitial();
        waitBG?.SetActive(true);
        LevelScenes.HideTagged(World, Constant.TAG.LEVEL_COMPLETE_BUTTON);
        LevelScenes.HideTagged(World, Constant.TAG.LOADING_PAGE);
        HostAdBridge.ShowBigNativeTopRight();
    }

    /// <summary>Reloads the level's scene two seconds after the press.</summary>
    public void Restart()
    {
        LevelScenes.HideTagged(World, Constant.TAG.RESTART_BUTTON);
        Loading_Pause_Pge?.SetActive(true);
        HostAdBridge.CloseBigNative();
        StartRoutine(LevelScenes.AfterLoadDelay(() => LevelScenes.Reload(World)));
    }

    private void SetTeacherCamera(bool shown) =>
        Hud?.gameManager?.neighbourController?.secondaryCamera?.SetActive(shown);

    private void SetSceneAudioMuted(bool muted)
    {
        var hud = Hud;
        if (hud == null) return;
        foreach (var source in hud.Object.GetComponents<AudioSource>()) source.mute = muted;
        if (hud.neighborObj == null) return;
        foreach (var source in hud.neighborObj.GetComponents<AudioSource>()) source.mute = muted;
    }
}
