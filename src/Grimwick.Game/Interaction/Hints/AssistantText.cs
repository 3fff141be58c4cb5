using Grimwick.Game.Level;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Interaction;

/// <summary>The mission text of a story level, from its episode document, translated when it is shown.</summary>
public static class AssistantText
{
    /// <summary>The mission of <paramref name="level"/>, one translated line per key, or "" where the episode has none.</summary>
    public static string For(EpisodeDocument? episode, int level) =>
        episode == null ? "" : string.Join("\n", episode.MissionKeys(level).Select(LocalizationText.GetLocalizeTextByKey));
}
