using Grimwick.Engine.Scene;

namespace Grimwick.Game.Services;

/// <summary>
/// Places the host's adverts for the screen it sits on: loads the big native advert, or shows it
/// along the bottom, or shows the banner at the top, as set; on the first scene the back key asks
/// whether to quit. Its buttons take the big native advert away while the settings are open.
/// </summary>
public sealed class BannerControl : Component
{
    public int pos;
    public bool isLoadBanner, isBigBanner, isFirstScene;

    protected override void Start()
    {
        if (isLoadBanner) HostAdBridge.LoadBigNativeNormal();
        else if (isBigBanner) HostAdBridge.ShowBigNativeBottom();
        else if (pos == 1) HostAdBridge.ShowBannerTop();
    }

    protected override void Update()
    {
        if (isFirstScene && World.Input.GetButtonDown("Back")) HostAdBridge.OnQuitGame();
    }

    public void OnSettingBtnCLick() => HostAdBridge.CloseBigNative();
    public void OnSettingPanel_BackBtnCLick() => HostAdBridge.ShowBigNativeBottom();
    public void closebanner() => HostAdBridge.CloseBanner();
}
