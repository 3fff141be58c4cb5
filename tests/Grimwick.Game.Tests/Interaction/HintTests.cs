/*
 * Checks the hint bar, the skip button and the typed mission text that accompanies the opening
 * camera flight. Hint tests drive HintManager directly and read its text back, while flight tests
 * wire an Assistant to a CameraWaypointMovement and step the scene until the assistant has bound
 * to it. The assistant then reacts to the flight's first point by typing the mission, and to its
 * end by handing the controls back. The number of flights is static state, so it carries over
 * between assistants within one test.
 */
using System.Numerics;
using Grimwick.Engine.Ui;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Interaction;

public class HintTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so every case starts from a fresh scene
    /// at episode 1, level 2, with the static state reset.
    /// </summary>
    private readonly InteractionScene _scene = new();

    private string Shown => _scene.Hints.HintText!.text;

    [Fact]
    public void Three_hints_run_out_into_the_call_to_run_away()
    {
        _scene.Hints.SetHints(["Collect the Crowbar", "Open the Window", "Throw the Blanket"]);
        _scene.Hints.StartHints();
        Assert.Equal("Collect the Crowbar", Shown);

        var seen = new List<string>();
        // Three updates after the first hint use up the two that remain and then one more, which
        // is what brings up the run-away text.
        for (var i = 0; i < 3; i++)
        {
            _scene.Hints.UpdateHint();
            seen.Add(Shown);
        }

        Assert.Equal(["Open the Window", "Throw the Blanket", HintManager.RunAwayKey], seen);
    }

    [Fact]
    public void Changed_hints_show_on_the_next_update_whatever_the_index()
    {
        _scene.Hints.SetHints(["a", "b"]);
        _scene.Hints.StartHints();
        _scene.Hints.ChangeAllHints("Now leave the room.");
        _scene.Hints.UpdateHint();
        Assert.Equal("Now leave the room.", Shown);
    }

    [Theory]
    [InlineData(1, 1, 1, "c")]
    [InlineData(1, 1, 0, "a")]
    [InlineData(1, 2, 1, "a")]
    public void The_first_level_skips_the_forward_hints_once_the_forward_tutorial_was_learnt(int episode, int level, int forwardLearnt, string first)
    {
        // Building a scene resets the game's static state on a new store, so the preference is
        // written after it and before StartHints, which picks the first hint. In level 1 a learnt
        // tutorial moves the start from index 0 to index 2, giving "c"; level 2 starts at "a"
        // regardless.
        var scene = new InteractionScene(episode, level);
        PreferenceManager.setForwardTutorialValue(forwardLearnt);
        scene.Hints.SetHints(["a", "b", "c"]);
        scene.Hints.StartHints();
        Assert.Equal(first, scene.Hints.HintText!.text);
    }

    [Fact]
    public void An_update_shows_a_hidden_bar_and_blinks_the_button_fast_for_a_while()
    {
        var bar = _scene.Object("Bar", Vector3.Zero, active: false);
        var blinkButton = _scene.Object("HintButton", Vector3.Zero);
        var blink = blinkButton.AddComponent<Blink>();
        _scene.Hints.Hintbar = bar;
        _scene.Hints.BlinkButton = blinkButton;

        _scene.Hints.UpdateHint();
        Assert.True(bar.ActiveSelf);
        Assert.Equal(0.05f, blink.speed);
        // The fast rate of 0.05 is temporary: by 2.6 s after the update the blink speed is back at
        // 0.2.
        _scene.Step(2.6);
        Assert.Equal(0.2f, blink.speed);
    }

    [Fact]
    public void The_skip_button_is_hidden_in_the_first_two_levels_played_and_shown_from_the_third()
    {
        var shown = new List<bool>();
        // Each pass adds another camera and assistant to the same scene, which counts as one more
        // flight. The skip object starts active, so the check after 0.05 s shows that the
        // assistant hides it first, and the value read 1.1 s later is its decision: hidden for
        // flights one and two, shown from the third.
        for (var played = 0; played < 4; played++)
        {
            var skip = _scene.Object("Skip" + played, Vector3.Zero);
            var assistant = _scene.Object("Assistant" + played, Vector3.Zero).AddComponent<Assistant>();
            assistant.CineCam = _scene.Object("CineCam" + played, Vector3.Zero).AddComponent<CameraWaypointMovement>();
            assistant.skipBtn = skip;
            _scene.Step(0.05);
            Assert.False(skip.ActiveSelf);
            _scene.Step(1.1);
            shown.Add(skip.ActiveSelf);
        }
        Assert.Equal([false, false, true, true], shown);
    }

    [Fact]
    public void The_skip_button_does_not_end_a_flight_that_may_not_be_skipped()
    {
        var cine = _scene.Object("CineCam", Vector3.Zero).AddComponent<CameraWaypointMovement>();
        var assistant = _scene.Object("Assistant", Vector3.Zero).AddComponent<Assistant>();
        assistant.CineCam = cine;
        _scene.Step(1.1);

        assistant.Skip();
        Assert.False(cine.getReady);
        // Writing the static count stands in for playing further flights. The same Skip call that
        // was ignored on the first flight now sets getReady, which ends this one.
        CameraWaypointMovement.flightsSinceLaunch = 3;
        assistant.Skip();
        Assert.True(cine.getReady);
    }

    [Fact]
    public void The_mission_types_out_when_the_flight_reaches_its_first_point_and_the_controls_return_when_it_ends()
    {
        var cine = _scene.Object("CineCam", Vector3.Zero).AddComponent<CameraWaypointMovement>();
        var panel = _scene.Object("Panel", Vector3.Zero, active: false);
        var hudItems = _scene.Object("HudItems", Vector3.Zero);
        var assistantObject = _scene.Object("Assistant", Vector3.Zero);
        var assistant = assistantObject.AddComponent<Assistant>();
        assistant.CineCam = cine;
        assistant.Panel = panel;
        assistant.hudItems = hudItems;
        assistant.instruction = assistantObject.AddComponent<Text>();
        _scene.Step(1.1);
        Assert.False(hudItems.ActiveSelf);

        // The arrival is simulated by setting the reached index and calling OnStop by hand, so no
        // route is needed. This comes after the 1.1 s step because the assistant must have bound
        // to the camera first.
        cine.nextLocation = 0;
        assistant.OnStop();
        var mission = AssistantText.For(StoryRules.Episode(1), LevelSpawner.currentLevel);
        Assert.True(panel.ActiveSelf);
        // Ten and a half character times put the sample between the tenth and eleventh letters, so
        // the text must read "Get a mous". A further full length of the mission is then more than
        // enough to finish it.
        _scene.Step(Typewriter.SecondsPerCharacter * 10.5);
        Assert.Equal(mission[..10], assistant.instruction.text);
        _scene.Step(Typewriter.SecondsPerCharacter * mission.Length);
        Assert.Equal(mission, assistant.instruction.text);

        // Setting getReady ends the flight: the HUD items return, and both the assistant and the
        // flight camera switch themselves off within the next few frames.
        cine.getReady = true;
        _scene.Step(0.05);
        Assert.True(hudItems.ActiveSelf);
        Assert.False(assistantObject.ActiveSelf);
        Assert.False(cine.Object.ActiveSelf);
    }

    [Fact]
    public void A_flight_already_past_its_first_point_when_the_assistant_binds_still_gets_the_mission()
    {
        var cine = _scene.Object("CineCam", Vector3.Zero).AddComponent<CameraWaypointMovement>();
        var first = _scene.Object("Cam1", new Vector3(0f, 0f, 1f)).AddComponent<WayPoint>();
        // The second point is 200 m away so that the flight is still on its second leg when the
        // assistant binds; the first, at 1 m, is passed within half a second.
        var second = _scene.Object("Cam2", new Vector3(0f, 0f, 200f)).AddComponent<WayPoint>();
        var panel = _scene.Object("Panel", Vector3.Zero, active: false);
        var assistant = _scene.Object("Assistant", Vector3.Zero).AddComponent<Assistant>();
        assistant.CineCam = cine;
        assistant.Panel = panel;
        assistant.instruction = assistant.Object.AddComponent<Text>();
        cine.Init([first, second], 0f, false);

        _scene.Step(0.5);
        Assert.Equal(0, cine.LastReached);
        // The first point has been reached but the panel is still hidden, so the assistant missed
        // the arrival as it happened and must catch up from LastReached once it binds, between 0.5
        // s and 1.1 s.
        Assert.False(panel.ActiveSelf);
        _scene.Step(0.6);

        Assert.True(panel.ActiveSelf);
        var mission = AssistantText.For(StoryRules.Episode(1), LevelSpawner.currentLevel);
        _scene.Step(Typewriter.SecondsPerCharacter * (mission.Length + 1));
        Assert.Equal(mission, assistant.instruction.text);
    }

    /// <summary>
    /// The comparison is exact, so the double space, the trailing newline and the spelling are all
    /// part of what is checked.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Get a mouse trap and put it over Vexley side table while she is sleeping, so that it gets fixed to her hand\n")]
    [InlineData(1, 3, "You have to scare Vexley.\nThrow the blanket out of the window but first you have to find a crowbar to open the window. ")]
    [InlineData(1, 6, "Get the pictures  of Vexley Foster children from the cupboard, whom she enforced alot of torture")]
    [InlineData(1, 11, "")]
    public void Mission_texts_by_episode_and_level(int episode, int level, string text) =>
        Assert.Equal(text, AssistantText.For(StoryRules.Episode(episode), level));
}
