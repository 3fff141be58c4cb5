/*
 * Covers traps from both ends: a teacher laying them through the panel while a thief walks into
 * one, and a raw trap list handed straight to a single copy.
 */
using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class TrapTests : MatchFixture
{
    [Fact]
    public void A_trap_the_teacher_lays_holds_the_thief_unseen_and_sets_off_the_teachers_alarm()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        // The panel is waited for by hand, because UntilPlaying would press OK on it with no trap
        // laid.
        Until(() => Shown(teacher, "OnlineUI/Traps"), "the teacher's trap panel", 40);
        teacher.Do(() =>
        {
            var panel = Find(teacher, "OnlineUI/Traps").GetComponent<TrapSelect>()!;
            // Four places are tried but the counter stops at 3, so 4, 0 and 1 are taken and 2 is
            // refused.
            foreach (var place in new[] { 4, 0, 1, 2 }) panel.onTrapSelected(place);
            Assert.Equal(3, panel.counter);
            panel.OKBtnPressed();
        });
        UntilPlaying(thief, teacher);
        Until(() => Shown(thief, "MatchData/Traps/Trap4"), "the traps reaching the thief");
        // The trap object is active on the thief's copy so that it can hold him, while its visible
        // plate is not.
        Assert.False(thief.Do(() => Find(thief, "MatchData/Traps/Trap4/Plate").ActiveSelf), "the thief does not see the trap");
        Assert.False(thief.Do(() => Find(thief, "MatchData/Traps/Trap2").ActiveSelf), "the fourth place was refused");

        Walk(thief, new Vector3(0, 0, 10.5f));
        Until(() => thief.Do(() => thief.Match.mControlsAdapter!.isTrapped), "the thief held");
        Until(() => Shown(teacher, "MatchData/Traps/Trap4/Alarm"), "the teacher's alarm");
        Assert.Equal(ControlsAdapter.TrappedSpeed, thief.Do(() => thief.Match.mControlsAdapter!.player!.movementSpeed));
        // The thief is moved off the trap before its time is waited out, so standing on it plays
        // no part in the release.
        Walk(thief, new Vector3(0, 0, 13f));
        StepSeconds(ControlsAdapter.TrapSeconds + 0.5);
        Assert.False(thief.Do(() => thief.Match.mControlsAdapter!.isTrapped));
    }

    [Fact]
    public void A_trap_list_that_is_not_trap_numbers_arms_only_the_numbers_it_names()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        thief.Do(() =>
        {
            thief.Frame();
            // Called directly, with no teacher in the match. Of the five entries 1 and 4 arm a
            // trap, while x, 99 and -2 are each dropped with a log line, which gives the 3 counted
            // below.
            thief.Match.SpawnTrapsRemote("1,x,99,-2,4");
            var armed = thief.Match.mtraps.Select((trap, i) => (trap, i)).Where(t => t.trap.ActiveSelf).Select(t => t.i);
            Assert.Equal([1, 4], armed);
        });
        Assert.Equal(3, thief.Log.Count(line => line.StartsWith("dropped trap")));
    }
}
