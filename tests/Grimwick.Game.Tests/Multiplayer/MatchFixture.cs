using System.Diagnostics;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;
using Grimwick.Net.Server;

namespace Grimwick.Game.Tests.Multiplayer;

/// <summary>
/// Two copies of the game, the thief's and the teacher's, on a room server of their own on loopback,
/// stepped in turns a frame at a time until what a test waits for has happened.
/// </summary>
public abstract class MatchFixture : IDisposable
{
    /// <summary>Real seconds any wait may take before the test fails; the loopback answers in milliseconds.</summary>
    private const double RealTimeBound = 60;

    /// <summary>
    /// How much faster than the wall clock game time may run. The peers' messages take real time, and
    /// the 30 s bot wait must not run out before a room list has had time to arrive.
    /// </summary>
    private const double MaxSpeed = 10;

    private readonly RoomServer _server = new(new ServerOptions { Port = 0 });
    private readonly List<GameCopy> _copies = [];

    protected MatchFixture()
    {
        Assert.True(_server.Start(), "the test room server could not bind a loopback port");
        Address = new RoomServerAddress("127.0.0.1", _server.Port);
    }

    protected RoomServerAddress Address { get; }

    protected GameCopy Copy(string name, MP_MODE role, int matchSeconds = 120, int seed = 7)
    {
        var copy = new GameCopy(name, Address, role, matchSeconds, seed);
        _copies.Add(copy);
        return copy;
    }

    /// <summary>
    /// Steps every copy, in turns, until <paramref name="done"/> holds; fails after the game-time or
    /// real-time bound, saying what <paramref name="seen"/> reads at that moment when given.
    /// </summary>
    protected void Until(Func<bool> done, string what, double gameSeconds = 60, Func<string>? seen = null)
    {
        var frames = (int)(gameSeconds * 60);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames && clock.Elapsed.TotalSeconds < RealTimeBound; i++)
        {
            if (done()) return;
            Frame(clock, i);
        }
        var logs = string.Join("\n", _copies.Select(c => $"{c.Name}: " + string.Join(" | ", c.Log.TakeLast(12))));
        var state = seen == null ? "" : $"; {seen()}";
        Assert.Fail($"{what} did not happen within {gameSeconds} s of game time ({clock.Elapsed.TotalSeconds:F1} s real){state}\n{logs}");
    }

    protected void StepSeconds(double seconds)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < (int)(seconds * 60); i++) Frame(clock, i);
    }

    private void Frame(Stopwatch clock, int frame)
    {
        while (frame / 60.0 > clock.Elapsed.TotalSeconds * MaxSpeed) Thread.Sleep(1);
        foreach (var copy in _copies) copy.Frame();
    }

    protected static Mission_State State(GameCopy copy) => copy.Do(() => CentralVariables.Curr_Mission_State);
    protected static MP_MODE Role(GameCopy copy) => copy.Do(() => CentralVariables.GAME_MODE);
    protected static int Balance(GameCopy copy) => copy.Do(PreferenceManager.GetCurrentBalance);

    /// <summary>
    /// Both copies are in a started match (the opponent's character has arrived on each). A teacher
    /// who gets the trap panel starts at once, laying none, so both clocks run together.
    /// </summary>
    protected void UntilPlaying(params GameCopy[] copies) =>
        Until(() =>
        {
            foreach (var c in copies)
                if (Shown(c, "OnlineUI/Traps")) c.Do(() => Find(c, "OnlineUI/Traps").GetComponent<TrapSelect>()!.OKBtnPressed());
            return copies.All(c => State(c) == Mission_State.Started && c.Do(() => c.Match.Opponent != null));
        }, "the match start", 60);

    /// <summary>True while the object at <paramref name="path"/> is there and shown.</summary>
    protected static bool Shown(GameCopy copy, string path) =>
        copy.Do(() => copy.World.Scenes.ActiveScene.FindByPath(path)?.ActiveInHierarchy == true);

    /// <summary>Puts the copy's own character at <paramref name="at"/>, as if it had walked there.</summary>
    protected static void Walk(GameCopy copy, Vector3 at) => copy.Do(() =>
    {
        var character = copy.Match.LocalCharacter!;
        character.Transform.Position = at;
    });

    protected static SceneObject Find(GameCopy copy, string path) =>
        copy.Do(() => copy.World.Scenes.ActiveScene.FindByPath(path) ?? throw new InvalidOperationException($"no {path}"));

    public void Dispose()
    {
        foreach (var copy in _copies) copy.Dispose();
        _server.Dispose();
        GC.SuppressFinalize(this);
    }
}
