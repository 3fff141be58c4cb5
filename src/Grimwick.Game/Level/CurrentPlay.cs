using Grimwick.Engine.Scene;

namespace Grimwick.Game.Level;

/// <summary>
/// The episode and the rules of the level being played, set by the level spawner when it builds
/// the level. Components ask it how this level behaves instead of asking which level it is.
/// </summary>
public sealed class CurrentPlay
{
    public EpisodeDocument? Episode { get; set; }

    /// <summary>The level's rules on top of its episode's; plain defaults before a level is built.</summary>
    public LevelRules Rules { get; set; } = new();

    public static CurrentPlay Of(World world) => world.GetService(static _ => new CurrentPlay());

    /// <summary>Back to "no level": a fresh scene starts from here.</summary>
    public void Clear()
    {
        Episode = null;
        Rules = new LevelRules();
    }
}
