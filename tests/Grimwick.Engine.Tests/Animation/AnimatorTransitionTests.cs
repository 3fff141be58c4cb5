/*
 * Checks how an Animator moves between states, blends layers, swaps controllers and applies
 * playback speed. A test writes clips that hold one bone at a known angle, runs a counted number
 * of frames through the fixture's host, then compares the state name, normalized time or bone
 * pitch with what that much time should give. Frame counts and rates are chosen together, so
 * changing one moves the expected numbers.
 */
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Mathematics;

namespace Grimwick.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Folds the X angle from above 180 into negative values, so 350 becomes -10 and a pose near
    /// zero compares within a tolerance instead of jumping by a full turn.
    /// </summary>
    internal static float PitchOf(Grimwick.Engine.Scene.Transform bone)
    {
        var e = Angles.FromQuaternion(bone.LocalRotation).X;
        return e > 180f ? e - 360f : e;
    }

    /// <summary>
    /// Builds a controller whose first listed state, Down, is where the tests expect to start; both
    /// clips loop and last 1 s, the defaults of Hold. The extra parameters are pasted straight
    /// after the "Go" entry, so a non-empty value has to begin with a comma.
    /// </summary>
    private static AnimationFixture TwoStates(string transitions, string extraParameters = "") =>
        new AnimationFixture()
            .Hold("down", "upperarm_l", 0f)
            .Hold("up", "upperarm_l", 80f)
            .Controller("c", $$"""
            { "parameters": { "Anim": "int", "Go": "trigger" {{extraParameters}} },
              "layers": [ { "states": { "Down": "down", "Up": "up" }, "transitions": [ {{transitions}} ] } ] }
            """);

    [Fact]
    public void A_condition_cross_fades_to_the_next_state_over_the_fade_time()
    {
        using var f = TwoStates("""{ "from": "Down", "to": "Up", "when": "Anim == 1", "fade": 0.5 }""");
        var (_, animator) = f.Character("c");
        var arm = animator.GetBone("upperarm_l")!;
        var host = f.Host(100);

        host.RunFrames(10);
        Assert.Equal("Down", animator.GetCurrentStateName(0));
        // A value other than 1 must leave the state alone, which shows that the condition compares
        // the number and does not just react to a change.
        animator.SetInteger("Anim", 2);
        host.RunFrames(10);
        Assert.Equal("Down", animator.GetCurrentStateName(0));

        // The new state is reported as current from the first frame of the fade, while the pose is
        // still mostly the old one.
        animator.SetInteger("Anim", 1);
        host.RunFrames(1);
        Assert.Equal("Up", animator.GetCurrentStateName(0));
        Assert.True(animator.IsInTransition(0));
        // At 100 frames a second, 25 frames are 0.25 s, half of the 0.5 s fade, so the arm is near
        // 40 of its 80 degrees. The range leaves room for the frame that started the fade.
        host.RunFrames(25);
        Assert.InRange(PitchOf(arm), 35f, 45f);
        // These bring the total to 56 frames, or 0.56 s, just past the end of the fade.
        host.RunFrames(30);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(80f, PitchOf(arm), 0.5f);
    }

    [Fact]
    public void Any_state_transition_enters_once_while_its_int_condition_holds_but_a_trigger_restarts_it()
    {
        using var f = TwoStates("""
            { "from": "any", "to": "Up", "when": "Anim == 1", "fade": 0 },
            { "from": "any", "to": "Down", "when": "Go", "fade": 0 }
            """);
        var (_, animator) = f.Character("c");
        var host = f.Host(50);
        animator.SetInteger("Anim", 1);
        // 25 frames of 0.02 s cover half of the 1 s clip. If the rule re-entered Up while Anim
        // stayed 1, the normalized time would stay close to 0.
        host.RunFrames(25);
        Assert.Equal("Up", animator.GetCurrentStateName(0));
        Assert.InRange(animator.GetNormalizedTime(0), 0.4f, 0.5f); // not restarted every frame

        // Anim has to leave 1 first, or the rule for Up would hold again as soon as Down became
        // current.
        animator.SetInteger("Anim", 0);
        animator.SetTrigger("Go");
        host.RunFrames(10);
        Assert.Equal("Down", animator.GetCurrentStateName(0));
        Assert.False(animator.IsTriggerSet("Go")); // used up by the transition
        // Down has been playing for about 0.2 s here, so a time of at most 0.03 after one 0.02 s
        // frame can only come from a restart.
        animator.SetTrigger("Go");
        host.RunFrames(1);
        Assert.InRange(animator.GetNormalizedTime(0), 0f, 0.03f); // the trigger re-entered the state
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_clip_to_play_out()
    {
        using var f = TwoStates("""{ "from": "Down", "to": "Up", "exitTime": 1, "fade": 0 }""");
        var (_, animator) = f.Character("c");
        var host = f.Host(20);
        // 19 frames of 0.05 s reach 0.95 s, just short of the 1 s clip's end; two more reach 1.05
        // s and let the transition through.
        host.RunFrames(19);
        Assert.Equal("Down", animator.GetCurrentStateName(0));
        host.RunFrames(2);
        Assert.Equal("Up", animator.GetCurrentStateName(0));
    }

    [Fact]
    public void A_layer_moves_only_its_bones_and_only_as_far_as_its_weight()
    {
        // The clips name "upperarm" without a side and the base pose shows on both arms, so only
        // the second layer's bone list keeps its 90 degrees off the left one.
        using var f = new AnimationFixture()
            .Clip("base", """{ "length": 1, "loop": true, "keys": [ { "time": 0, "bones": { "upperarm": [10, 0, 0] } } ] }""")
            .Clip("reach", """{ "length": 1, "loop": true, "keys": [ { "time": 0, "bones": { "upperarm": [90, 0, 0] } } ] }""")
            .Controller("c", """
            { "layers": [
                { "states": { "Base": "base" } },
                { "weight": 0, "bones": ["upperarm_r"], "states": { "Reach": "reach" } } ] }
            """);
        var (_, animator) = f.Character("c");
        var host = f.Host(60);
        var left = animator.GetBone("upperarm_l")!;
        var right = animator.GetBone("upperarm_r")!;

        host.RunFrames(2);
        Assert.Equal(10f, PitchOf(right), 0.5f);
        animator.SetLayerWeight(1, 1f);
        host.RunFrames(1);
        Assert.Equal(90f, PitchOf(right), 0.5f);
        Assert.Equal(10f, PitchOf(left), 0.5f);
        // Half weight lands midway between the layers: 10 + 0.5 * (90 - 10) = 50.
        animator.SetLayerWeight(1, 0.5f);
        host.RunFrames(1);
        Assert.Equal(50f, PitchOf(right), 0.5f);
    }

    [Fact]
    public void Replacing_the_controller_starts_its_default_state_with_fresh_parameters()
    {
        // Rest is the default although Lift is listed first, so this also shows that the "default"
        // key wins over the listing order.
        using var f = TwoStates("""{ "from": "any", "to": "Up", "when": "Anim == 1", "fade": 0 }""")
            .Controller("other", """{ "parameters": { "Anim": "int" }, "layers": [ { "default": "Rest", "states": { "Lift": "up", "Rest": "down" } } ] }""");
        var (_, animator) = f.Character("c");
        var host = f.Host(60);
        animator.SetInteger("Anim", 1);
        host.RunFrames(5);
        Assert.Equal("Up", animator.GetCurrentStateName(0));

        animator.ChangeController("other");
        host.RunFrames(2);
        Assert.Equal("Rest", animator.GetCurrentStateName(0));
        Assert.Equal(0, animator.GetInteger("Anim"));
        Assert.Equal(0f, PitchOf(animator.GetBone("upperarm_l")!), 0.5f);
    }

    [Fact]
    public void Playback_speed_and_root_offset_drive_the_pose()
    {
        using var f = new AnimationFixture()
            .Clip("sink", """{ "length": 2, "keys": [ { "time": 0, "root": [0, 0, 0], "ease": "linear" }, { "time": 2, "root": [0, -0.5, 0] } ] }""")
            .Controller("c", """{ "layers": [ { "states": { "Sink": "sink" } } ] }""");
        var (_, animator) = f.Character("c");
        var pelvis = animator.GetBone("pelvis")!;
        // Read before any frame runs, so this is the hip height without the clip's root offset.
        var standing = pelvis.LocalPosition.Y;
        animator.speed = 2f;
        // Ten frames of 0.1 s at speed 2 play the full 2 s of the clip, where the root offset is
        // -0.5.
        f.Host(10).RunFrames(10);
        Assert.Equal(standing * 0.5f, pelvis.LocalPosition.Y, 0.01f); // half a hip height down, reached in 1 s at double speed
        // Looking a bone up again gives the same transform, so a test may keep it across frames;
        // an unknown name gives null.
        Assert.Same(pelvis, animator.GetBone("pelvis"));
        Assert.Null(animator.GetBone("tail"));
    }
}
