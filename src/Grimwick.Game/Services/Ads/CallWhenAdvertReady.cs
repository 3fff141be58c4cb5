using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Services.Ads;

/// <summary>
/// For preview scenes: once an advert of the named kind ("rewarded", "interstitial" or
/// "bignative") has arrived, or once the network has started ("started"), calls a named handler as a button press would, once. With no target
/// it calls its own <see cref="ShowInterstitial"/>, <see cref="ShowInPlace"/> or <see cref="ShowHousePanel"/>.
/// </summary>
public sealed class CallWhenAdvertReady : Component
{
    public string advert = "rewarded";
    public SceneObject? target;
    public string method = "";

    private bool _done;

    protected override void Start()
    {
        if (advert == "bignative") HostAdBridge.LoadBigNativeNormal();
    }

    protected override void Update()
    {
        if (_done || !Ready()) return;
        _done = true;
        NamedHandler.Call(target ?? Object, method, null, Describe());
    }

    public void ShowInterstitial() => HostAdBridge.ShowInterstitial();

    /// <summary>The big native card at the top right and the banner along the bottom.</summary>
    public void ShowInPlace()
    {
        HostAdBridge.ShowBigNativeTopRight();
        HostAdBridge.ShowBannerBottom();
    }

    /// <summary>The cross-promotion panel shown after a level: the house advert until a promoted game's picture has come.</summary>
    public void ShowHousePanel() => AdMediationHandler.Of(World)?.ShowOverallPH();

    private bool Ready() => advert switch
    {
        "rewarded" => AdMediationManager.IsRewardedAdReady(),
        "interstitial" => HostAdBridge.IsInterAdReady(),
        "bignative" => HostAdBridge.IsBigNativeAdReady(),
        "started" => AdMediationManager.Mediation?.Network.Started == true,
        _ => false,
    };
}
