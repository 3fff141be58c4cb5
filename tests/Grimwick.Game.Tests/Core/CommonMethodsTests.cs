/*
 * Checks two helpers of CommonMethods: the one that sends remote calls and the one that words a
 * match result. Remote calls go to a recording view while the log is captured in a list, so a test
 * can compare what was sent with what was logged. Both helpers read static game state, which the
 * base class resets before each test sets the value it needs.
 */
using Grimwick.Net.Protocol;
using Grimwick.Engine.Diagnostics;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Core;

public sealed class CommonMethodsTests : GameStateTest, IDisposable
{
    private readonly List<string> _log = [];
    private readonly IDisposable _logSubscription;
    private readonly RecordingView _view = new();

    /// <summary>
    /// The base constructor runs before this body, so the statics are already reset when the log is
    /// attached and messages from that reset aren't captured here.
    /// </summary>
    public CommonMethodsTests() => _logSubscription = Log.Attach(_log.Add);

    /// <summary>
    /// Log is shared by the process, so without this the list would keep receiving messages from
    /// later tests.
    /// </summary>
    public void Dispose() => _logSubscription.Dispose();

    [Fact]
    public void A_remote_call_is_logged_then_sent_with_its_target_and_arguments()
    {
        CommonMethods.Call_RPC(_view, "remoteMissionComplete", RpcTarget.AllViaServer, (int)MP_MODE.Theif, (int)Mission_State.Escaped);

        Assert.Equal(["RPC starts --remoteMissionComplete"], _log);
        var sent = Assert.Single(_view.Sent);
        Assert.Equal("remoteMissionComplete", sent.Method);
        Assert.Equal(RpcTarget.AllViaServer, sent.Target);
        // The enum values travel as plain integers: Theif is 0 and Escaped is 4.
        Assert.Equal([0, 4], sent.Args);
    }

    [Fact]
    public void In_a_bot_match_a_remote_call_sends_and_logs_nothing()
    {
        // This flag alone makes the difference from the test above, and it suppresses the log line
        // as well as the send.
        CentralVariables.isLocalMultiplayer = true;

        CommonMethods.Call_RPC(_view, "interactWithDoor", RpcTarget.Others, "FrontDoor");

        Assert.Empty(_view.Sent);
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(MP_MODE.Theif, MP_MODE.Theif, Mission_State.TimeUp, "Your time is up. Try to hurry next time.")]
    [InlineData(MP_MODE.Neighbor, MP_MODE.Theif, Mission_State.TimeUp, "Your time is up. Try to hurry next time.")]
    [InlineData(MP_MODE.Neighbor, MP_MODE.Neighbor, Mission_State.Caught, "You have caught the player. Good Job!")]
    [InlineData(MP_MODE.Neighbor, MP_MODE.Theif, Mission_State.Caught, "You have been caught by Vexley. Better luck next time.")]
    [InlineData(MP_MODE.Theif, MP_MODE.Theif, Mission_State.Escaped, "Congrats! You have successfully stolen the item.")]
    [InlineData(MP_MODE.Theif, MP_MODE.Neighbor, Mission_State.Escaped, "The intruder has stolen from your house and has escape.")]
    [InlineData(MP_MODE.Theif, MP_MODE.Theif, Mission_State.Left, "Your Opponent could not beat you and left.")]
    [InlineData(MP_MODE.Theif, MP_MODE.Neighbor, Mission_State.Left, "You lost the match due to slow internet connection.")]
    [InlineData(MP_MODE.Theif, MP_MODE.Theif, Mission_State.PreLaunch, "")]
    [InlineData(MP_MODE.Theif, MP_MODE.Neighbor, Mission_State.Started, "")]
    public void The_result_line_depends_on_who_won_and_how(MP_MODE winner, MP_MODE localRole, Mission_State state, string expected)
    {
        // The helper takes the winner as an argument but reads the local player's role from this
        // static. With Neighbor as winner and Caught as state, a local Neighbor is congratulated
        // and a local Theif is told of the defeat.
        CentralVariables.GAME_MODE = localRole;

        Assert.Equal(expected, CommonMethods.GetResultStringForStatus(winner, state));
    }

    /// <summary>
    /// Stands in for the network: it keeps each call in order and delivers nothing.
    /// </summary>
    private sealed class RecordingView : INetworkView
    {
        public List<(string Method, RpcTarget Target, object?[] Args)> Sent { get; } = [];

        public void SendRpc(string methodName, RpcTarget target, object?[] args) => Sent.Add((methodName, target, args));
    }
}
