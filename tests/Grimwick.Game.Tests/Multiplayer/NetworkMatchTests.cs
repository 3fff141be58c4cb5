/*
 * Plays matches between a thief's and a teacher's copy over a loopback server and checks the
 * results, screens and balances on each side. Each test brings both copies into a started match,
 * acts on one of them, and waits with Until for the effect, because the other copy learns of it
 * only through messages that take some frames to arrive. Results gains an entry per finished
 * match, so its count tells when a match, or the rematch after it, is over. Balances start at 200
 * and the fee of 50 is already taken when play begins, which is why the sums below start from 150.
 */
using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class NetworkMatchTests : MatchFixture
{
    [Fact]
    public void The_thief_takes_a_box_and_escapes_and_both_see_the_escape_and_only_the_thief_is_paid()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);
        Assert.Equal((MP_MODE.Theif, MP_MODE.Neighbor), (Role(thief), Role(teacher)));
        Assert.Equal((150, 150), (Balance(thief), Balance(teacher)));

        var box = Find(thief, "MatchData/Gifts/Gold");
        // The box's position is read inside Do on the thief's own copy, and its height is dropped
        // to put the character on the floor.
        Walk(thief, thief.Do(() => box.Transform.Position) with { Y = 0 });
        // The button showing proves that the walk brought the box into reach; the collection
        // itself is then called directly on the box, not by a click.
        Until(() => thief.Do(() => Find(thief, "HUD/HUDItems/ActionSlot/ActionFrame/ActionButton").ActiveInHierarchy), "the collect button");
        thief.Do(() => box.GetComponent<InteractableMultiplayer>()!.onCollection());
        // The box is taken on the thief's copy, so the escape opening on the teacher's copy shows
        // that the collection crossed the network before the thief walks out.
        Until(() => teacher.Do(() => Find(teacher, "MatchData/Escapes").ActiveSelf), "the escape opening on the teacher's side");

        Walk(thief, new Vector3(0, 0, 19.5f));
        Until(() => thief.Results.Count == 1 && teacher.Results.Count == 1, "the result on both");
        Assert.Equal([Mission_State.Escaped], thief.Results);
        Assert.Equal([Mission_State.Escaped], teacher.Results);
        // The escape pays the thief 100, 150 + 100 = 250, and the teacher stays at 150.
        Assert.Equal((250, 150), (Balance(thief), Balance(teacher)));
    }

    [Fact]
    public void The_teacher_walking_into_the_thief_catches_and_each_side_sees_the_catch()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);

        Walk(thief, new Vector3(0, 0, 12));
        // The teacher's copy must show the thief within 0.1 of z = 12 first; placing the teacher
        // at z = 13 then leaves them about one unit apart there. Without the wait the teacher
        // might be placed while its copy still has the thief elsewhere.
        Until(() => teacher.Do(() => Vector3.Distance(teacher.Match.Opponent!.Transform.Position, new Vector3(0, 0, 12)) < 0.1f), "the thief's move reaching the teacher");
        Walk(teacher, new Vector3(0, 0, 13));
        Until(() => thief.Results.Count == 1 && teacher.Results.Count == 1, "the catch on both");

        Assert.Equal([Mission_State.Caught], thief.Results);
        Assert.Equal([Mission_State.Caught], teacher.Results);
        // The catch pays the teacher 70, 150 + 70 = 220, and the thief gets nothing back.
        Assert.Equal((150, 220), (Balance(thief), Balance(teacher)));
        Assert.True(teacher.Do(() => teacher.Screens.Cinematic!.ActiveSelf), "the teacher sees the catch cinematic");
        // The fail panel comes later than the result, so it is waited for, while the teacher's
        // cinematic is checked at once.
        Until(() => thief.Do(() => thief.Screens.LevelFailScreen!.ActiveSelf), "the thief's fail panel after the cinematic");
    }

    [Fact]
    public void Time_up_is_a_draw_on_both_and_an_accepted_rematch_charges_both_again_and_restarts_the_clock()
    {
        // Both copies get the same short clock, so that each runs out by itself within the 10
        // seconds of game time allowed below.
        var thief = Copy("thief", MP_MODE.Theif, matchSeconds: 3);
        var teacher = Copy("teacher", MP_MODE.Neighbor, matchSeconds: 3);
        UntilPlaying(thief, teacher);
        Until(() => thief.Results.Count == 1 && teacher.Results.Count == 1, "the clock running out", 10);
        Assert.Equal([Mission_State.TimeUp], thief.Results);
        Assert.Equal([Mission_State.TimeUp], teacher.Results);
        Assert.True(thief.Do(() => thief.Screens.LevelDrawScreen!.ActiveSelf));
        Assert.Equal("Your time is up. Try to hurry next time.", teacher.Do(() => teacher.Screens.WinText!.text));
        // A draw pays nobody and returns no fee.
        Assert.Equal((150, 150), (Balance(thief), Balance(teacher)));

        thief.Do(() => Find(thief, "OnlineUI/Draw").GetComponent<LevelCompleteFailMultiplayer>()!.OnRematchPressed());
        Until(() => teacher.Do(() => teacher.Screens.ReplayConfirmationPopup!.ActiveSelf), "the rematch question");
        teacher.Do(() => Find(teacher, "OnlineUI/RematchAsked").GetComponent<RematchConfirmationPopup>()!.RematchAccept());
        // Results keeps the first match's entry, so a count of 2 means the rematch has ended too.
        // The 40 seconds cover the restart as well as the new 3 second clock.
        Until(() => thief.Results.Count == 2 && teacher.Results.Count == 2, "the rematch's own time up", 40);

        // A second fee has gone from each side, 150 - 50 = 100, and the second draw paid nothing.
        Assert.Equal((100, 100), (Balance(thief), Balance(teacher)));
        Assert.Equal(MP_MODE.Theif, Role(thief));
    }

    [Fact]
    public void A_declined_rematch_leaves_the_asker_with_the_answer_and_sends_the_decliner_home()
    {
        var thief = Copy("thief", MP_MODE.Theif, matchSeconds: 2);
        var teacher = Copy("teacher", MP_MODE.Neighbor, matchSeconds: 2);
        UntilPlaying(thief, teacher);
        Until(() => thief.Results.Count == 1 && teacher.Results.Count == 1, "the clock running out", 10);

        // Here the teacher asks and the thief answers, the reverse of the accepted rematch, so the
        // question is seen to travel both ways.
        teacher.Do(() => Find(teacher, "OnlineUI/Draw").GetComponent<LevelCompleteFailMultiplayer>()!.OnRematchPressed());
        Until(() => thief.Do(() => thief.Screens.ReplayConfirmationPopup!.ActiveSelf), "the rematch question");
        thief.Do(() => Find(thief, "OnlineUI/RematchAsked").GetComponent<RematchConfirmationPopup>()!.RematchDecline());
        Until(() => teacher.Do(() => teacher.Screens.ResponsePopup!.ActiveSelf), "the no reaching the asker");

        Assert.Equal(Constant.SCENE.MAIN_MENU, thief.Do(() => thief.World.Scenes.ActiveSceneName));
        // Still 150 on both sides: a rematch that was asked for but declined charges no second
        // fee.
        Assert.Equal((150, 150), (Balance(thief), Balance(teacher)));
    }

    [Fact]
    public void An_opponent_who_leaves_mid_match_hands_the_one_who_stayed_the_win()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);

        teacher.Do(() => teacher.Screens.OnHomePressed());
        // Only the thief's results are waited for, since the teacher has gone home and the test
        // expects nothing more of that side.
        Until(() => thief.Results.Count == 1, "the thief hearing the teacher left");

        Assert.Equal([Mission_State.Left], thief.Results);
        Assert.Equal("Your Opponent could not beat you and left.", thief.Do(() => thief.Screens.WinText!.text));
        // The payment may land some frames after the result, so the balance is waited for: 150 +
        // 100 = 250, the same sum as for an escape. The seen text puts the actual balance into the
        // failure message.
        Until(() => Balance(thief) == 250, "the thief paid for the win", seen: () => $"the thief's balance is {Balance(thief)} (200 before the fee, 150 after it)");
    }

    [Fact]
    public void Claims_a_peer_may_not_make_are_dropped_with_one_line_each_and_change_nothing()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);
        var giftView = thief.Do(() => Find(thief, "MatchData/Gifts/Gold").GetComponent<InteractableMultiplayer>()!.ViewId);
        // Each character's view id is read on the other side's copy, where that character is the
        // Opponent; this one is the teacher's character as the thief knows it.
        var teacherCharacter = thief.Do(() => thief.Match.Opponent!.GetComponent<OnlineCharacter>()!.View!.ViewId);
        var thiefCharacter = teacher.Do(() => teacher.Match.Opponent!.GetComponent<OnlineCharacter>()!.View!.ViewId);

        // What a teacher's client could send that only the thief may (or nobody may).
        (int View, string Method, object[] Args)[] fromTeacher =
        [
            (GameManagerMultiplayer.ViewId, "remoteMissionComplete", [(int)MP_MODE.Theif, (int)Mission_State.Escaped]),
            (GameManagerMultiplayer.ViewId, "remoteMissionComplete", [(int)MP_MODE.Neighbor, (int)Mission_State.Left]),
            (GameManagerMultiplayer.ViewId, "remoteMissionComplete", ["caught"]),
            (GameManagerMultiplayer.ViewId, "IsRematch", [true]),
            (giftView, "ObjectCollected", []),
            (thiefCharacter, "ChangeAnimation", [5]),
            (teacherCharacter, "interactWithDoor", ["House/../../etc"]),
            (teacherCharacter, "ChangeAnimation", [42]),
        ];
        // Remembered before the calls go out, so that only lines logged after this point are
        // counted.
        var linesBefore = thief.Log.Count;
        teacher.Do(() => { foreach (var (view, method, args) in fromTeacher) teacher.Service.Rpc(view, method, RpcTarget.Others, args); });
        // A call the thief may make, sent after them: once it has arrived, so have they (one ordered channel).
        teacher.Do(() => teacher.Service.Rpc(teacherCharacter, "ChangeAnimation", RpcTarget.Others, [2]));
        // The allowed call carries 2, which shows as RUN on the thief's copy, so reaching RUN
        // means the eight calls sent before it have been handled.
        Until(() => thief.Do(() => thief.Match.Opponent!.GetComponent<AnimController>()!.currAnim == AnimController.AnimState.RUN), "the allowed call");

        var dropped = thief.Log.Skip(linesBefore).Where(line => line.StartsWith("dropped call")).ToList();
        // An exact match, eight lines for eight calls, so a call dropped without a line fails the
        // test just as one logged twice does.
        Assert.Equal(fromTeacher.Length, dropped.Count);
        Assert.Equal(Mission_State.Started, State(thief));
        Assert.True(thief.Do(() => Find(thief, "MatchData/Gifts/Gold").ActiveSelf), "the gift box is still there");
        Assert.False(thief.Do(() => Find(thief, "MatchData/Escapes").ActiveSelf), "the escape stays shut");
        Assert.Empty(thief.Results);

        // And the thief cannot claim the teacher's catch.
        thief.Do(() => thief.Service.Rpc(GameManagerMultiplayer.ViewId, "remoteMissionComplete", RpcTarget.Others, [(int)MP_MODE.Neighbor, (int)Mission_State.Caught]));
        // Sent after the refused catch on the same ordered channel, so once this claim has given
        // the teacher a result, the earlier one has been dealt with. A single Escaped entry and a
        // single dropped line then show that the catch had no effect.
        thief.Do(() => thief.Service.Rpc(GameManagerMultiplayer.ViewId, "remoteMissionComplete", RpcTarget.Others, [(int)MP_MODE.Theif, (int)Mission_State.Escaped]));
        Until(() => teacher.Results.Count == 1, "the thief's own escape claim");
        Assert.Equal([Mission_State.Escaped], teacher.Results);
        Assert.Single(teacher.Log, line => line.StartsWith("dropped call 'remoteMissionComplete'"));
    }
}
