/*
 * Plays online matches in which no second player turns up and a bot takes the other side. The
 * thief's copy is stepped until the bot is found, then the match runs to an escape or a catch, and
 * the recorded results and the balance are checked. A copy starts with 200 coins: the fee leaves
 * 150, and an escape brings it to 250. Without a room server neither the bot nor the fee may come.
 */
using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class BotMatchTests : MatchFixture
{
    /// <summary>A seed whose first draw puts the gift boxes in the given place.</summary>
    private static int SeedPlacing(int placement) =>
        Enumerable.Range(0, 1000).First(seed => new Random(seed).Next(0, 39) / 10 == placement);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Alone_for_30_s_the_thief_plays_the_bot_and_the_pilot_steals_from_each_place_and_escapes(int placement)
    {
        // SeedPlacing tries seeds in order until the first draw, divided by 10, gives the wanted
        // place; a draw of 27 means place 2. This works only while the match makes the same draw
        // first.
        var thief = Copy("thief", MP_MODE.Theif, seed: SeedPlacing(placement));
        thief.Do(() => AutopilotPilot.Attach(thief.Host));
        Until(() => thief.FoundBot.Count == 1, "the bot match", 32);
        Assert.True(thief.Do(() => thief.World.Clock.Time) >= ConnectingPopupTextHandling.BotAfterSeconds);
        Assert.Equal([true], thief.FoundBot);
        Assert.Equal(150, Balance(thief));

        Until(() => thief.Results.Count == 1, "the end of the bot match", 150);
        Assert.Equal(placement, thief.Do(() => Constant.GiftBoxLocationIndex[0]));
        Assert.Equal([Mission_State.Escaped], thief.Results);
        Assert.Equal(250, Balance(thief));
    }

    [Fact]
    public void The_bot_who_sees_the_thief_runs_and_catches_and_the_thief_gets_the_fail_panel()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        Until(() => State(thief) == Mission_State.Started, "the bot match", 60);
        var bot = thief.Do(() => thief.Match.BotClone!);
        StepSeconds(3);
        thief.Do(() =>
        {
            // Turns a step of 2.5 along the bot's own forward axis into world space, which puts
            // the thief right in front of it.
            var ahead = bot.Transform.Position + Vector3.Transform(new Vector3(0, 0, 2.5f), bot.Transform.Rotation);
            thief.Match.LocalCharacter!.Transform.Position = ahead;
        });
        Until(() => thief.Results.Count == 1, "the catch", 40);

        Assert.Equal([Mission_State.Caught], thief.Results);
        Assert.True(thief.Do(() => thief.Screens.LevelFailScreen!.ActiveSelf), "a bot match shows the fail panel, no cinematic");
        Assert.Equal(150, Balance(thief));
    }

    [Fact]
    public void With_no_room_server_there_is_no_bot_match_and_no_fee_only_the_retry_panel()
    {
        var thief = new GameCopy("offline", new Grimwick.Game.Multiplayer.RoomServerAddress("127.0.0.1", 9), MP_MODE.Theif, 60, 1);
        try
        {
            // At 60 frames a second this is 32 seconds, longer than the 30 after which a bot would
            // otherwise step in.
            for (var i = 0; i < 32 * 60; i++) thief.Frame();
            Assert.Empty(thief.FoundBot);
            Assert.Equal(200, Balance(thief));
            Assert.True(thief.Do(() => thief.World.Scenes.ActiveScene.FindByPath("OnlineUI/Connecting/Retry")!.ActiveSelf));
        }
        finally { thief.Dispose(); }
    }
}
