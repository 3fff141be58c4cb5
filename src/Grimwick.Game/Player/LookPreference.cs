namespace Grimwick.Game.Player;

/// <summary>The player's look settings, set from the settings screen: a speed factor and an inverted tilt.</summary>
public static class LookPreference
{
    public const float DefaultSpeed = 1f;

    public static float Speed { get; set; } = DefaultSpeed;
    public static bool Invert { get; set; }

    public static void Reset()
    {
        Speed = DefaultSpeed;
        Invert = false;
    }
}
