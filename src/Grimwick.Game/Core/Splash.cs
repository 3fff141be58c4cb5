using Grimwick.Engine.Scene;
using Grimwick.Game.Services;

namespace Grimwick.Game.Core;

/// <summary>The start scene: reports the launch, asks for the menu advert, then loads the menu in the background.</summary>
public sealed class Splash : Component
{
    protected override void Awake() => CommonMethods.Log("splash awake");

    protected override void Start()
    {
        Constant.LogDesignEvent("Splash");
        Invoke(nameof(Load_ad), 0.2f);
        Invoke(nameof(LoadMainMenuScene), 0.5f);
    }

    private void Load_ad() => HostAdBridge.LoadBigNativeNormal();

    private void LoadMainMenuScene()
    {
        World.Scenes.LoadSceneAsync(Constant.SCENE.MAIN_MENU);
        HostAdBridge.ShowBigNativeTopRight();
    }
}
