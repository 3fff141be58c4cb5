using System.Diagnostics;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The report lines of online matches: when the match was found, how it ended as this player saw it,
/// and the bytes per second this client sent and received while it was on.
/// </summary>
public sealed class MatchReport : IDisposable
{
    private readonly Action<string> _report;
    private readonly IRoomService _service;
    private readonly Stopwatch _clock = new();
    private (long Sent, long Received) _atFound;

    public MatchReport(IRoomService service, Action<string> report)
    {
        _service = service;
        _report = report;
        MatchOutcome.Found += OnFound;
        MatchOutcome.Ended += OnEnded;
    }

    /// <summary>The last match's end, or null while none has ended.</summary>
    public Mission_State? LastResult { get; private set; }

    private void OnFound(double seconds, bool bot)
    {
        _report($"match found: {seconds * 1000:F0} ms after matchmaking started ({(bot ? "the bot" : "an opponent")})");
        _atFound = _service.TrafficBytes;
        _clock.Restart();
    }

    private void OnEnded(Mission_State state)
    {
        LastResult = state;
        _report($"match result: {MatchOutcome.Word(state)}");
        var seconds = _clock.Elapsed.TotalSeconds;
        if (CentralVariables.isLocalMultiplayer || seconds <= 0) return;
        var (sent, received) = _service.TrafficBytes;
        _report($"match traffic: {(sent - _atFound.Sent) / seconds:F0} B/s sent, {(received - _atFound.Received) / seconds:F0} B/s received over {seconds:F0} s");
    }

    public void Dispose()
    {
        MatchOutcome.Found -= OnFound;
        MatchOutcome.Ended -= OnEnded;
    }
}
