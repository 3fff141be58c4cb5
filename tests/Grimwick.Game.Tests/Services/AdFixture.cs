using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Services;
using Grimwick.Game.Services.Ads;

namespace Grimwick.Game.Tests.Services;

/// <summary>
/// A headless world with the game's advert services installed over a fresh store, with the
/// simulated network's fill rate and latency as each test wants them.
/// </summary>
public abstract class AdFixture : IDisposable
{
    protected AdFixture()
    {
        Store = new InMemoryKeyValueStore();
        GameStatics.Reset(Store);
        Host = new HeadlessHost(new World { RethrowScriptErrors = true });
        Host.BeforeFrame += w => { foreach (var k in Enum.GetValues<Key>()) w.Input.SetKey(k, k == _held); };
    }

    private Key _held = Key.None;

    /// <summary>Holds the key for one frame, then lets it go for one.</summary>
    protected void Press(Key key)
    {
        _held = key;
        Host.RunFrame();
        _held = Key.None;
        Host.RunFrame();
    }

    protected InMemoryKeyValueStore Store { get; }
    protected HeadlessHost Host { get; }
    protected World World => Host.World;
    protected AdServicesRun Run { get; private set; } = null!;
    protected AdMediation Mediation => Run.Mediation;
    protected AdOverlay Overlay => Run.Overlay;

    /// <summary>Installs the services; with <paramref name="answered"/> the privacy question counts as answered before.</summary>
    protected void Install(float fillRate = 1f, float latency = 1f, bool? answered = true)
    {
        PreferenceManager.SetAdFillRate(fillRate);
        PreferenceManager.SetAdLoadLatency(latency);
        if (answered is { } accepted)
        {
            PreferenceManager.SetIsPrivacyPolicyShown(1);
            PreferenceManager.SetIsPrivacyPolicyAccepted(accepted ? 1 : 0);
        }
        Run = AdServices.Install(World);
        Host.RunFrame();
    }

    /// <summary>Installs and waits until the network has started and a rewarded video is loaded.</summary>
    protected void InstallWithVideoReady()
    {
        Install();
        Assert.True(Host.RunUntil(AdMediationManager.IsRewardedAdReady, 600), "no rewarded video was loaded");
    }

    public virtual void Dispose()
    {
        AdServices.Reset();
        GC.SuppressFinalize(this);
    }
}
