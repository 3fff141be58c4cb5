/*
 * Guards the reset that isolates tests using the game's statics. It dirties the static holders one
 * by one, calls GameStatics.Reset with an empty store and compares each with its starting value. A
 * static that Reset forgets would carry its value from one test into the next, so a new one needs
 * a line in both halves.
 */
using Grimwick.Engine.Storage;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Core;

public sealed class StaticStateTests : GameStateTest
{
    [Fact]
    public void Reset_brings_every_holder_back_to_a_fresh_process()
    {
        // Each value set here differs from the one expected after the reset; setting a default
        // would make its check pass without any reset.
        Constant.CurrEP = 4;
        Constant.CurrLevel = 7;
        Constant.ReplayLevel = 3;
        Constant.levelValue = 9;
        CameraWaypointMovement.flightsSinceLaunch = 5;
        Constant.HintCount = 2;
        Constant.objectsCounter = 11;
        Constant.isCinematicEnd = true;
        Constant.Prefix = "NoRad";
        Constant.teaserModeEnterance = Constant.EnterTeaserModeByCoins;
        Constant.ShouldInitializeGA = true;
        Constant.MultiplayerWinRewardForTeacher = 1;
        Constant.MultiplayerWinRewardForTheif = 1;
        // Changes one element inside the array, so Reset has to restore the contents as well: all
        // three entries must be -1 again.
        Constant.GiftBoxLocationIndex[1] = 4;
        Constant.GiftBoxLocationIndexForTutorialLevel1 = 2;
        CentralVariables.GAME_TYPE = gType.multi;
        CentralVariables.GAME_MODE = MP_MODE.Theif;
        CentralVariables.MULTIPLAYER_TYPE = MP_TYPE.PrivateMatch;
        CentralVariables.Tutorial_Step = MP_TS.Escape;
        CentralVariables.Curr_Mission_State = Mission_State.Caught;
        CentralVariables.isLocalMultiplayer = true;
        CentralVariables.WatchRewardedVideoToPlay = true;
        CentralVariables.MISSION_OBJECTIVE = "Steal the box";
        PreferenceManager.stunCounter = 0;
        PreferenceManager.setLabColliderChecked(true);
        DesignEvents.Sink = new RecordingSink();

        // The base constructor has already reset once; this second call, over dirtied state, is
        // the one being tested.
        GameStatics.Reset(new InMemoryKeyValueStore());

        // Not everything starts at zero: the episode and levelValue go back to 1, the other
        // counters to 0.
        Assert.Equal((1, 0, 0, 1, 0, 0, false), (Constant.CurrEP, Constant.CurrLevel, Constant.ReplayLevel,
            Constant.levelValue, Constant.HintCount, Constant.objectsCounter, Constant.isCinematicEnd));
        Assert.Equal(0, CameraWaypointMovement.flightsSinceLaunch);
        Assert.Equal(("", "", false), (Constant.Prefix, Constant.teaserModeEnterance, Constant.ShouldInitializeGA));
        Assert.Equal((70, 100), (Constant.MultiplayerWinRewardForTeacher, Constant.MultiplayerWinRewardForTheif));
        Assert.Equal([-1, -1, -1], Constant.GiftBoxLocationIndex);
        Assert.Equal(-1, Constant.GiftBoxLocationIndexForTutorialLevel1);
        Assert.Equal((gType.none, MP_MODE.None, MP_TYPE.None, MP_TS.ReachRoom, Mission_State.PreLaunch),
            (CentralVariables.GAME_TYPE, CentralVariables.GAME_MODE, CentralVariables.MULTIPLAYER_TYPE,
             CentralVariables.Tutorial_Step, CentralVariables.Curr_Mission_State));
        Assert.False(CentralVariables.isLocalMultiplayer);
        Assert.False(CentralVariables.WatchRewardedVideoToPlay);
        Assert.Null(CentralVariables.MISSION_OBJECTIVE);
        // The empty store holds no stun charges, so the cached counter returns to the default of 2
        // and not to 0.
        Assert.Equal(2, PreferenceManager.stunCounter);
        Assert.False(PreferenceManager.getLabColliderChecked());
        // A sink left in place would go on receiving the events of later tests.
        Assert.Null(DesignEvents.Sink);
    }
}
