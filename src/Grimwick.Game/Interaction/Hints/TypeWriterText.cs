using System.Collections;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Interaction;

/// <summary>Retypes its label's text each time its object is shown; the typing sound stops with the last letter.</summary>
public sealed class TypeWriterText : Component
{
    public Text? objectiveText;

    protected override void OnEnable()
    {
        objectiveText ??= GetComponent<Text>();
        if (objectiveText != null) StartRoutine(StartTyping(objectiveText.text));
    }

    public IEnumerator StartTyping(string pText)
    {
        if (objectiveText == null) yield break;
        yield return Typewriter.Type(objectiveText, pText);
        var typingSound = GetComponent<AudioSource>();
        if (typingSound != null) typingSound.Enabled = false;
    }
}
