/*
 * Spends a stored charge to freeze the teacher and schedules her release. Fire checks charges,
 * teacher and range in that order, and changes nothing in the game until all have passed. It then
 * disables her agent and animator, stops her search, marks both sides as stunned and invokes
 * StartMovement after StunSeconds, which undoes those steps. The isStunned flag spans that time
 * and blocks a second shot.
 */
using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Player;

/// <summary>
/// The stun gun: within range it spends one stored charge and holds the teacher still for a
/// while, then hands her back to her route and her search.
/// </summary>
public sealed class StunnModule : Component
{
    public const float Range = 10f;
    public const float StunSeconds = 13f;
    public const string NotInRangeKey = "Vexley is not in range";
    private const float ToastSeconds = 1.5f;

    public GameManager? gameManager;
    public bool isStunned;

    protected override void Start() => gameManager ??= LevelManagerLookup.Find(World);

    /// <summary>The stun button.</summary>
    public void Stunned() => Fire();

    /// <summary>Fires the gun and tells what came of it.</summary>
    public StunOutcome Fire()
    {
        var charges = PreferenceManager.GetStunCounter();
        if (charges < 1) return StunOutcome.NoCharges;
        var manager = gameManager;
        var teacher = manager?.neighbourController;
        if (manager?.player == null || teacher == null) return StunOutcome.NoTeacher;
        // The limit is exclusive: at 9.9 units the shot lands, at exactly 10 it does not. A
        // teacher who is already stunned gets the same answer without a distance check.
        if (isStunned || Vector3.Distance(teacher.Transform.Position, manager.player.Transform.Position) >= Range)
        {
            Toast.current?.Show(LocalizationText.GetLocalizeTextByKey(NotInRangeKey), ToastSeconds);
            return StunOutcome.NotInRange;
        }

        Clock.TimeScale = 1f;
        SetTeacherMoving(teacher, false);
        SoundManager.instance?.PlaySound(SoundEfect.STUN_GUN);
        // The new count is saved and shown from the same number read at the top: with 3 charges,
        // both become 2.
        PreferenceManager.SetStunCounter(charges - 1);
        if (manager.mhud?.stunTextCounter != null)
            manager.mhud.stunTextCounter.text = (charges - 1).ToString(CultureInfo.InvariantCulture);
        manager.alertComponent?.StopLookingForTarget();
        teacher.stunned = true;
        isStunned = true;
        // Scheduled by method name, so StartMovement has to remain a method that can be called
        // without arguments.
        Invoke(nameof(StartMovement), StunSeconds);
        return StunOutcome.Stunned;
    }

    /// <summary>
    /// Her agent and animator are enabled again before her route and search are restarted. The flag
    /// is cleared last, and even when the teacher no longer exists, so the gun can be fired again.
    /// </summary>
    public void StartMovement()
    {
        var manager = gameManager;
        var teacher = manager?.neighbourController;
        if (teacher != null)
        {
            teacher.stunned = false;
            SetTeacherMoving(teacher, true);
        }
        manager?.wayPointMovement?.redowayPointsMovementWithoutWait();
        manager?.alertComponent?.StartLookingForTarget();
        isStunned = false;
    }

    private static void SetTeacherMoving(Enemy.NeighbourController teacher, bool on)
    {
        if (teacher.NavAgent != null) teacher.NavAgent.Enabled = on;
        if (teacher.EnemyAnimator != null) teacher.EnemyAnimator.Enabled = on;
    }
}
