using System.Collections;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Interaction;

/// <summary>Types a text into a label one character at a time.</summary>
public static class Typewriter
{
    public const float SecondsPerCharacter = 0.05f;

    public static IEnumerator Type(Text label, string text)
    {
        label.text = "";
        foreach (var character in text)
        {
            yield return new WaitForSeconds(SecondsPerCharacter);
            label.text += character;
        }
    }
}
