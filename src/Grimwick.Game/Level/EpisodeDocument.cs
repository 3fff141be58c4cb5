namespace Grimwick.Game.Level;

/// <summary>
/// One episode as content/episodes/N.json describes it: the scene its levels play in, its level
/// templates in play order, how many levels it will have, its ambience, its mission texts and the
/// rules all its levels share. The menu reads it too.
/// </summary>
public sealed class EpisodeDocument
{
    /// <summary>The stored episode number (the one the saves and <c>Constant.CurrEP</c> use).</summary>
    public int episode;

    /// <summary>The number the player sees on the episode's card.</summary>
    public int shownAs;

    /// <summary>The content pack the episode is downloaded in; empty when it is installed with the game.</summary>
    public string pack = "";

    /// <summary>The gameplay scene its levels are built in.</summary>
    public string gamePlayScene = "";

    /// <summary>Level template names in play order; entry k - 1 is level k.</summary>
    public List<string> levels = [];

    /// <summary>How many levels the episode has in all; those past <see cref="levels"/> are still to come.</summary>
    public int levelCount;

    /// <summary>The looping ambient sound of its house; empty for none (then nothing fades it either).</summary>
    public string ambience = "";

    /// <summary>Per level, the text keys of its mission, shown one per line.</summary>
    public List<List<string>> missions = [];

    /// <summary>Leaves the scene's restricted doors, windows and hidden objects as the scene has them.</summary>
    public bool leaveRestrictedAreas;

    /// <summary>Rules every level of the episode follows unless its own block says otherwise.</summary>
    public LevelRules levelRules = new();

    /// <summary>The file it was read from, for messages.</summary>
    [System.Text.Json.Serialization.JsonIgnore] public string File { get; internal set; } = "";

    /// <summary>Whether level <paramref name="level"/> (1-based) has a template to play.</summary>
    public bool HasLevel(int level) => level >= 1 && level <= levels.Count;

    /// <summary>Whether the episode has levels still to come: fewer are built than it will have.</summary>
    public bool HasLevelsToCome => levels.Count < levelCount;

    /// <summary>The template name of level <paramref name="level"/>, or null when it has none yet.</summary>
    public string? LevelTemplate(int level) => HasLevel(level) ? levels[level - 1] : null;

    /// <summary>The mission text keys of level <paramref name="level"/>; empty when it has none.</summary>
    public IReadOnlyList<string> MissionKeys(int level) => level >= 1 && level <= missions.Count ? missions[level - 1] : [];
}
