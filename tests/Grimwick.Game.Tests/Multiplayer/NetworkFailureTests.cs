/*
 * Sends one connected thief copy to the background and back, then does the same after its
 * connection is cut, and expects the error text only the second time.
 */
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class NetworkFailureTests : MatchFixture
{
    [Fact]
    public void Coming_back_from_the_background_says_Network_Failure_only_when_the_connection_is_gone()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);
        string Error() => thief.Do(() => Find(thief, "OnlineUI/NetworkError").GetComponent<Text>()!.text);
        void AwayAndBack() => thief.Do(() =>
        {
            thief.World.App.SetInBackground(true);
            thief.World.App.SetInBackground(false);
        });

        AwayAndBack();
        Assert.Equal("", Error());

        thief.Do(() => NetConnectionManager.instance!.Service!.Disconnect());
        Until(() => !thief.Do(() => NetConnectionManager.instance!.Service!.IsConnected), "the thief's connection gone");
        // Going away and coming back are separate steps here, so the empty text in between shows
        // that the return writes the message, not the lost connection or the going away.
        thief.Do(() => thief.World.App.SetInBackground(true));
        Assert.Equal("", Error());
        thief.Do(() => thief.World.App.SetInBackground(false));
        Assert.Equal("Network Failure", Error());
    }
}
