namespace Grimwick.Game.Teaser;

/// <summary>
/// The teacher's health in the teaser room and the damage of each bare-hand hit. Lives for one
/// visit: <see cref="Reset"/> runs when the room opens.
/// </summary>
public static class TeaserModeHealth
{
    public static int teacherInitialHealth = 40;
    public static int health = 40;
    public static int faceHitDamage = 5;
    public static int bodyHitDamage = 3;
    public static int footHitDamage = 1;
    public static int leftFootHitCount;
    public static int rightFootHitCount;

    public static void Reset()
    {
        health = teacherInitialHealth;
        leftFootHitCount = 0;
        rightFootHitCount = 0;
    }

    /// <summary>Takes <paramref name="damage"/>; true when that brought her to 0 or below.</summary>
    public static bool Take(int damage)
    {
        health -= damage;
        return health <= 0;
    }

    /// <summary>One point back, up to full health.</summary>
    public static void Regain()
    {
        if (health < teacherInitialHealth) health++;
    }
}
