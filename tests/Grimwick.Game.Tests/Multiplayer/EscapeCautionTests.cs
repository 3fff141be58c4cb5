/*
 * Checks the timing of the blinking escape warning on the thief's screen by stepping the match and
 * reading whether its image is enabled.
 */
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class EscapeCautionTests : MatchFixture
{
    [Fact]
    public void The_escape_caution_blinks_a_second_on_and_a_second_off_while_shown_and_starts_lit_each_time()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        thief.Frame();
        bool Lit() => thief.Do(() => Find(thief, "OnlineUI/MatchHud/Caution").GetComponent<Image>()!.Enabled);
        // The warning sits under the match display, so the parent must be active before it can
        // show.
        thief.Do(() => Find(thief, "OnlineUI/MatchHud").SetActive(true));
        thief.Do(() => thief.Screens.ShowCaution());

        var seen = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            // Samples in the middle of each phase, at 0.5, 1.5, 2.5 and 3.5 blink lengths, away
            // from the moments of change.
            StepSeconds(EscapeCaution.BlinkSeconds / 2);
            seen.Add(Lit());
            StepSeconds(EscapeCaution.BlinkSeconds / 2);
        }
        Assert.Equal([true, false, true, false], seen);

        // This reaches 5.5 blink lengths, inside a dark phase. If the old timing carried on after
        // showing it again, the last check would find it dark.
        StepSeconds(EscapeCaution.BlinkSeconds * 1.5); // hidden half way through a dark second
        thief.Do(() => Find(thief, "OnlineUI/MatchHud/Caution").SetActive(false));
        thief.Do(() => thief.Screens.ShowCaution());
        StepSeconds(EscapeCaution.BlinkSeconds / 4);
        Assert.True(Lit(), "shown again, it starts lit");
    }
}
