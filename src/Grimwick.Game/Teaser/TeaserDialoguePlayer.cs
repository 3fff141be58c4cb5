using Grimwick.Engine.Animation;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Teaser;

/// <summary>
/// Her voice in the teaser room: one line at a time on her lip-sync, a new line replacing the one
/// in progress, with its words as a subtitle.
/// </summary>
public sealed class TeaserDialoguePlayer : Component
{
    public static TeaserDialoguePlayer? instance;

    public LipSync? lipSync;

    /// <summary>The line said last, "" before any.</summary>
    public string LastLine { get; private set; } = "";

    protected override void Awake()
    {
        instance = this;
        lipSync ??= GetComponent<LipSync>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayDialogue(string dialogue, bool isLoop)
    {
        if (dialogue.Length == 0) return;
        if (!TeaserVoiceLines.Contains(dialogue))
        {
            Log.Write($"teaser: no voice line '{dialogue}'");
            return;
        }
        LastLine = dialogue;
        var clip = TeaserVoiceLines.Clip(dialogue);
        lipSync?.Play(clip, isLoop);
        if (TeaserVoiceLines.Caption(dialogue) is { } words)
            World.FindObjectOfType<Subtitles>(includeInactive: true)?.Show(words, clip.Length);
    }

    /// <summary>A line drawn uniformly from <paramref name="lines"/>; nothing when it is empty.</summary>
    public void PlayRandom(IReadOnlyList<string> lines)
    {
        if (lines.Count > 0) PlayDialogue(lines[Random.Shared.Next(lines.Count)], false);
    }
}
