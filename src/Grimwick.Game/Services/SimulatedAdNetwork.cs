using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>
/// The advert network, simulated on this machine: no outside service is asked. A load is answered
/// after <see cref="Latency"/> seconds (real time, so answers also arrive while the game is paused)
/// and filled with the chance <see cref="FillRate"/>, drawn from a seeded generator, so a run is
/// repeatable. Every event is raised from the game's frame. Each request records whether it may
/// use personal data, which follows the player's privacy answer.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private readonly World _world;
    private readonly IAdPresenter _presenter;
    private readonly Random _random;
    private readonly List<(float Due, string Kind, string Tag)> _pending = [];
    private readonly Dictionary<(string Kind, string Tag), AdCreative> _inventory = [];
    private readonly List<AdRequest> _requests = [];
    private float? _configDue;

    public SimulatedAdNetwork(World world, IAdPresenter presenter, float fillRate, float latency, int seed = 1)
    {
        _world = world;
        _presenter = presenter;
        FillRate = fillRate;
        Latency = latency;
        _random = new Random(seed);
        world.AddSystem(FramePhase.AfterUpdate, Tick);
    }

    public float FillRate { get; set; }
    public float Latency { get; set; }
    public bool Started { get; private set; }
    public bool Personalised { get; private set; }
    public IReadOnlyList<AdRequest> Requests => _requests;

    public event Action? ConfigLoaded;
    public event Action<string, string>? Available;
    public event Action<string, string>? NotAvailable;
    public event Action<string, string>? WillDisplay;
    public event Action<string, string>? DidDisplay;
    public event Action<string, string>? Clicked;
    public event Action<string, string>? Closed;
    public event Action<string, string, string>? Error;
    public event Action<AdReward>? RewardValidated;

    /// <summary>Starts the network with the player's answer; its configuration arrives after the latency.</summary>
    public void Start(bool personalised)
    {
        Personalised = personalised;
        if (Started) return;
        Started = true;
        _configDue = Now + Latency;
    }

    /// <summary>The player changed the privacy answer: requests from now on follow it.</summary>
    public void SetConsent(bool personalised) => Personalised = personalised;

    public bool IsLoaded(string kind, string tag) => _inventory.ContainsKey((kind, tag));

    public void Load(string kind, string tag)
    {
        if (!Started)
        {
            Error?.Invoke(kind, tag, "the advert network has not started yet");
            return;
        }
        if (IsLoaded(kind, tag) || _pending.Exists(p => p.Kind == kind && p.Tag == tag)) return;
        _requests.Add(new AdRequest(kind, tag, Personalised));
        _pending.Add((Now + Latency, kind, tag));
    }

    /// <summary>The loaded advert's picture, for the in-place kinds the game draws itself.</summary>
    public AdCreative? Creative(string kind, string tag) => _inventory.GetValueOrDefault((kind, tag));

    /// <summary>Uses up the loaded advert of an in-place kind (banner, native) once it is on screen.</summary>
    public void Consume(string kind, string tag) => _inventory.Remove((kind, tag));

    /// <summary>Shows the loaded full-screen advert; with none loaded, an error event and nothing else.</summary>
    public bool Show(string kind, string tag)
    {
        if (!_inventory.Remove((kind, tag), out var creative))
        {
            Error?.Invoke(kind, tag, "nothing loaded to show");
            return false;
        }
        WillDisplay?.Invoke(kind, tag);
        _presenter.Present(new FullScreenAd(kind, tag, creative, completed => End(kind, tag, completed), () => Clicked?.Invoke(kind, tag)));
        DidDisplay?.Invoke(kind, tag);
        return true;
    }

    private void End(string kind, string tag, bool completed)
    {
        if (completed && kind == AdKinds.Rewarded) RewardValidated?.Invoke(new AdReward($"sim-{_requests.Count}", "Coin", 1));
        Closed?.Invoke(kind, tag);
    }

    private float Now => _world.Clock.UnscaledTime;

    private void Tick()
    {
        if (_configDue is { } due && Now >= due)
        {
            _configDue = null;
            CommonMethods.Log("advert network: configuration loaded");
            ConfigLoaded?.Invoke();
        }
        for (var i = 0; i < _pending.Count; i++)
        {
            var (at, kind, tag) = _pending[i];
            if (Now < at) continue;
            _pending.RemoveAt(i--);
            if (_random.NextDouble() < FillRate)
            {
                _inventory[(kind, tag)] = AdCreative.Pick(_random.Next());
                Available?.Invoke(kind, tag);
            }
            else
            {
                NotAvailable?.Invoke(kind, tag);
            }
        }
    }
}
