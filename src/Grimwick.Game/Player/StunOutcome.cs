namespace Grimwick.Game.Player;

/// <summary>What a press of the stun button came to.</summary>
public enum StunOutcome
{
    /// <summary>No charges left: nothing happens, not even a message.</summary>
    NoCharges,
    /// <summary>The level has no teacher to aim at.</summary>
    NoTeacher,
    /// <summary>She is too far away or already stunned: the toast says so and no charge is spent.</summary>
    NotInRange,
    Stunned,
}
