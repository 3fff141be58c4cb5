/*
 * Tests the stun gun against a teacher placed at a chosen distance from the player at the origin.
 * The constructor adds the gun and a HUD to the PlayerFixture world and registers both with the
 * manager. A test stores its charges, adds the teacher and steps one frame, in that order, before
 * it fires. Fire reports the outcome, while the stored counter, the HUD text and the teacher's
 * state show its effects.
 */
using System.Numerics;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Player;

public sealed class StunGunTests : PlayerFixture
{
    private readonly StunnModule _gun;
    private readonly Text _stunText;

    public StunGunTests()
    {
        _gun = Body.AddComponent<StunnModule>();
        _gun.gameManager = Manager;
        Manager.stunnModule = _gun;
        var hud = World.CreateObject("HUD");
        hud.Tag = Constant.TAG.HUD;
        Manager.mhud = hud.AddComponent<HUD>();
        _stunText = World.CreateObject("StunText", hud.Transform).AddComponent<Text>();
        // No frame has run yet, so a test can still store its charges before the HUD first reads
        // them.
        Manager.mhud.stunTextCounter = _stunText;
    }

    /// <summary>
    /// The range is exclusive: 9.9 hits and 10 does not. A refused shot leaves the counter as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(2, 9.9f, StunOutcome.Stunned, 1)]
    [InlineData(2, 10f, StunOutcome.NotInRange, 2)]
    [InlineData(0, 3f, StunOutcome.NoCharges, 0)]
    public void Spends_a_charge_only_within_range(int charges, float distance, StunOutcome expected, int chargesAfter)
    {
        PreferenceManager.SetStunCounter(charges);
        var teacher = AddTeacher(new Vector3(distance, 0f, 0f));
        StepFrames(1);

        Assert.Equal(expected, _gun.Fire());
        Assert.Equal(chargesAfter, PreferenceManager.GetStunCounter());
        Assert.Equal(expected == StunOutcome.Stunned, teacher.stunned);
        Assert.Equal(chargesAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), _stunText.text); // the HUD shows the stored charges from its start
    }

    [Fact]
    public void Holds_her_for_13_seconds_then_hands_her_back()
    {
        PreferenceManager.SetStunCounter(3);
        var teacher = AddTeacher(new Vector3(0f, 0f, -4f));
        StepFrames(1);
        // Slowed time is set up on purpose: a successful shot must put the time scale back to 1.
        World.Clock.TimeScale = 0.5f;

        Assert.Equal(StunOutcome.Stunned, _gun.Fire());
        Assert.Equal(1f, World.Clock.TimeScale);
        AssertHeld(teacher, true);
        // A teacher already held does not count as a target, even 4 units away, so the second shot
        // costs nothing and 2 of 3 charges remain.
        Assert.Equal(StunOutcome.NotInRange, _gun.Fire());
        Assert.Equal(2, PreferenceManager.GetStunCounter());

        // The two steps end at 12.9 s and 13.1 s, on either side of the 13 s hold.
        StepSeconds(12.9);
        AssertHeld(teacher, true);
        StepSeconds(0.2);
        AssertHeld(teacher, false);
        Assert.Equal(StunOutcome.Stunned, _gun.Fire());
    }

    private void AssertHeld(NeighbourController teacher, bool held)
    {
        // Her navigation and animation are off exactly while she is held, and the gun's own flag
        // must agree with hers.
        Assert.Equal(held, teacher.stunned);
        Assert.Equal(held, _gun.isStunned);
        Assert.Equal(!held, teacher.NavAgent!.Enabled);
        Assert.Equal(!held, teacher.EnemyAnimator!.Enabled);
    }
}
