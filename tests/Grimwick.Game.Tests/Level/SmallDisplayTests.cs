/*
 * Tests small timed displays (the objective pop-up, the ambience volume and the toast) in a bare
 * world with only the objects they need, without loading a level. Components are added and wired
 * by hand, the headless host steps time, and the visible text, volume or active state is read
 * back. Script errors are rethrown, so an exception inside a component fails the test.
 */
using Grimwick.Engine.Audio;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Level;

public sealed class SmallDisplayTests
{
    private readonly HeadlessHost _host = new(new World { RethrowScriptErrors = true });

    /// <summary>
    /// Game state is static and outlives a test, so it is reset here onto an empty in-memory store.
    /// </summary>
    public SmallDisplayTests() => GameStatics.Reset(new InMemoryKeyValueStore());

    private World World => _host.World;

    [Fact]
    public void The_objective_counts_down_from_15_and_leaves_a_second_after_zero()
    {
        CentralVariables.MISSION_OBJECTIVE = "Steal the gift box.";
        var popUp = World.CreateObject("Objective").AddComponent<ObjectivePopUp>();
        popUp.objective = World.CreateObject("Text").AddComponent<Text>();
        popUp.objective.text = "Objective: ";
        popUp.mtimerText = World.CreateObject("Timer").AddComponent<Text>();

        // At 15.5 seconds the count has reached 0 but the pop-up is still up; one more second,
        // 16.5 in all, passes the extra second and hides it.
        _host.StepSeconds(15.5);
        Assert.Equal("Objective: Steal the gift box.", popUp.objective.text);
        Assert.Equal("0", popUp.mtimerText.text);
        Assert.True(popUp.Object.ActiveSelf);

        _host.StepSeconds(1);
        Assert.False(popUp.Object.ActiveSelf);
    }

    /// <summary>
    /// The bounds clamp the change: 0.55 stops at 0.5 and 0.95 stops at 1, while 0.3 is already
    /// under the lower bound and must not be pulled up to it.
    /// </summary>
    [Theory]
    [InlineData(1f, "lower", 0.5f)]
    [InlineData(0.55f, "lower", 0.5f)]
    [InlineData(0.3f, "lower", 0.3f)]
    [InlineData(0.5f, "raise", 1f)]
    [InlineData(0.95f, "raise", 1f)]
    public void The_ambience_is_lowered_to_half_at_most_and_raised_to_full_at_most(float from, string direction, float settles)
    {
        var ambience = World.CreateObject("Ambience Sound").AddComponent<AudioSource>();
        ambience.volume = from;
        var hud = World.CreateObject("HUD").AddComponent<HUD>();
        hud.ambienceSound = ambience;
        _host.RunFrame();

        if (direction == "lower") hud.LowerTheBgSound();
        else hud.EnhanceBgSound();
        _host.StepSeconds(1.5);

        Assert.Equal(settles, ambience.volume, 3);
    }

    [Fact]
    public void A_toast_hides_on_time_even_while_the_game_is_paused()
    {
        var toast = World.CreateObject("Toast");
        var fade = World.CreateObject("Fade", toast.Transform);
        fade.AddComponent<CanvasGroup>();
        World.CreateObject("Message", fade.Transform).AddComponent<Text>();
        toast.AddComponent<Toast>();
        _host.RunFrame();
        World.Clock.TimeScale = 0f;

        Toast.current!.Show("Saved.", 2f);
        // The second message replaces the first instead of queuing behind it: two queued toasts of
        // 2 seconds would still be showing at 2.1.
        Toast.current.Show("Saved again.", 2f);
        _host.StepSeconds(1.9);
        Assert.True(Toast.current.IsShowing);
        Assert.Equal("Saved again.", Toast.current.Message);

        _host.StepSeconds(0.2);
        Assert.False(Toast.current.IsShowing);
    }
}
