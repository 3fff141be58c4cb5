using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Level;

/// <summary>The shipped episode documents and level rules, for scenes built by hand that play "as" a story level.</summary>
public static class StoryRules
{
    private static readonly ContentLibrary Shipped = GameApp.CreateContentLibrary();

    public static EpisodeDocument Episode(int episode)
    {
        var file = Episodes.PathOf(episode);
        return Episodes.Read(file, Shipped.ReadText(file), episode);
    }

    private static readonly Dictionary<string, LevelRules> TemplateRules = [];

    /// <summary>The rules a shipped level plays by: its template's block over its episode's; the episode's alone where it has no template yet.</summary>
    public static LevelRules Of(int episode, int level)
    {
        var document = Episode(episode);
        if (document.LevelTemplate(level) is not { } name) return new LevelRules().Over(document.levelRules);
        return ReadRules(name).Over(document.levelRules);
    }

    /// <summary>A level template's own rule block, read once from a copy built beside the house its references point into.</summary>
    private static LevelRules ReadRules(string template)
    {
        lock (TemplateRules)
        {
            if (TemplateRules.TryGetValue(template, out var known)) return known;
            var scratch = new World();
            using (scratch.SuspendAwake())
            {
                Shipped.LoadTemplate("house/House").Instantiate(scratch);
                var rules = Shipped.LoadTemplate(template).Instantiate(scratch).GetComponent<LevelData>()!.rules;
                TemplateRules[template] = rules;
                return rules;
            }
        }
    }

    /// <summary>Makes the world play as that shipped level, with <paramref name="adjust"/> applied on top.</summary>
    public static void Use(World world, int episode, int level, Action<LevelRules>? adjust = null)
    {
        var play = CurrentPlay.Of(world);
        play.Episode = Episode(episode);
        play.Rules = Of(episode, level);
        adjust?.Invoke(play.Rules);
    }
}
