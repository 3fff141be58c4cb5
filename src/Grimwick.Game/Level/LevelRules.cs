using System.Reflection;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Level;

/// <summary>What one prank does once it has been played, after its 1.2 s pause.</summary>
public enum PrankFollowUp
{
    /// <summary>The hint moves on at once; nothing waits.</summary>
    NextHint,
    /// <summary>The hint moves on and the arrows turn round to show the way to the hiding place.</summary>
    WayToHide,
    /// <summary>The blanket appears thrown out of the window.</summary>
    ThrowBlanket,
}

/// <summary>
/// The behaviours in which one level (or one whole episode) differs from the rest, named for what
/// they do. A level template sets them in its LevelData's "rules"; an episode document sets the
/// ones all its levels share in "levelRules". Every default means "nothing special".
/// </summary>
public sealed class LevelRules
{
    private static readonly FieldInfo[] Fields = typeof(LevelRules).GetFields(BindingFlags.Instance | BindingFlags.Public);
    private static readonly LevelRules Defaults = new();

    /// <summary>Seconds after the start at which her sight goes off for the rest of the level; null keeps it on.</summary>
    public float? sightOffAfter;

    /// <summary>The forward-walk lesson: once it has been learnt, the hint list starts past its first two hints.</summary>
    public bool forwardTutorial;

    /// <summary>The first-door lesson: until it is learnt the first door freezes play, and leaving any door hides the close button.</summary>
    public bool doorTutorial;

    /// <summary>The placing lesson: placing a tool turns the player to face what was placed.</summary>
    public bool placerTutorial;

    /// <summary>The sprint button is hidden for the whole level.</summary>
    public bool noSprint;

    /// <summary>Reaching the prank spot moves the hint on.</summary>
    public bool prankSpotHint;

    /// <summary>What follows a played prank.</summary>
    public PrankFollowUp afterPrank;

    /// <summary>A played prank sends her to its destination waypoint (she walks there when her current leg ends).</summary>
    public bool prankSendsTeacher;

    /// <summary>A played prank shows its effect object (the sprayed walls).</summary>
    public bool prankShowsEffect;

    /// <summary>The reaction her fear shout plays.</summary>
    public Enemy_States fearShout = Enemy_States.ShoutInFear;

    /// <summary>Every key door opens without its key.</summary>
    public bool keyDoorsNeedNoKey;

    /// <summary>Her lines play as plain sounds, without the lip movement or the lowered music.</summary>
    public bool plainVoice;

    /// <summary>The rooms leave the angle of her picture-in-picture view alone.</summary>
    public bool fixedTeacherViewAngle;

    /// <summary>Each leg of her route keeps the zoom of her picture-in-picture view instead of resetting it.</summary>
    public bool keepTeacherViewZoom;

    /// <summary>Her dusting clips show the dusting cloth.</summary>
    public bool dustingCloth;

    /// <summary>The doors out of each early level's area are closed (the house's bounded areas apply).</summary>
    public bool boundedAreas;

    /// <summary>Winning the level unlocks this stored episode number; 0 unlocks nothing.</summary>
    public int unlocksEpisode;

    /// <summary>These rules on top of an episode's: every field this block sets to other than its default wins, the rest come from <paramref name="episode"/>.</summary>
    public LevelRules Over(LevelRules? episode)
    {
        var merged = new LevelRules();
        foreach (var field in Fields)
        {
            var own = field.GetValue(this);
            var chosen = episode == null || !Equals(own, field.GetValue(Defaults)) ? own : field.GetValue(episode);
            field.SetValue(merged, chosen);
        }
        return merged;
    }
}
