/*
 * Checks what is laid over or hung on the animated body: hand IK, objects attached to bones, and
 * the mouth driven by a voice clip. The tests let the host run at least one frame before reading
 * animated bone positions, then change a goal, weight or clip and run more frames. Positions are
 * compared in world space, and the lip sync test needs no controller because it uses only the rig.
 */
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Animation.Rigs;
using Grimwick.Engine.Audio;

namespace Grimwick.Engine.Tests.Animation;

public class HandsAndFaceTests
{
    /// <summary>
    /// Swings the right upper arm from -30 to 60 degrees by 0.5 s, so anything that follows the
    /// hand has real movement to follow.
    /// </summary>
    private static AnimationFixture Swinging() => new AnimationFixture()
        .Clip("swing", """{ "length": 1, "loop": true, "keys": [ { "time": 0, "bones": { "upperarm_r": [-30, 0, 0] } }, { "time": 0.5, "bones": { "upperarm_r": [60, 0, 0] } } ] }""")
        .Controller("c", """{ "layers": [ { "states": { "Swing": "swing" } } ] }""");

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Hand_IK_moves_the_wrist_onto_a_goal_within_reach_as_far_as_its_weight(float weight)
    {
        // The pose is held still, so the wrist position taken before IK remains a valid start
        // point for the blend checked later.
        using var f = new AnimationFixture()
            .Hold("reach", "upperarm_r", 20f)
            .Controller("c", """{ "layers": [ { "states": { "Reach": "reach" } } ] }""");
        var (_, animator) = f.Character("c");
        var host = f.Host(60);
        host.RunFrames(1);
        var hand = animator.GetBone("hand_r")!;
        var animated = hand.Position;
        var shoulder = animator.GetBone("upperarm_r")!.Position;
        // The goal lies about 0.39 units from the shoulder, within the arm's reach, so the wrist
        // can land on it exactly.
        var goal = shoulder + new Vector3(0.15f, -0.1f, -0.35f);

        animator.SetIKPosition(IKGoal.RightHand, goal);
        animator.SetIKPositionWeight(IKGoal.RightHand, weight);
        host.RunFrames(2);
        // Weight 1 expects the goal itself, and 0.5 the point halfway from the animated wrist to
        // the goal.
        var expected = Vector3.Lerp(animated, goal, weight);
        Assert.True(Vector3.Distance(hand.Position, expected) < 0.002f, $"hand at {hand.Position}, expected {expected}");
        // IK may bend the arm but must not move its root.
        Assert.Equal(shoulder, animator.GetBone("upperarm_r")!.Position);

        animator.SetIKPositionWeight(IKGoal.RightHand, 0f);
        host.RunFrames(1);
        Assert.True(Vector3.Distance(hand.Position, animated) < 1e-4f, "with no weight the animation has the hand again");
    }

    [Fact]
    public void A_goal_out_of_reach_straightens_the_arm_toward_it()
    {
        using var f = Swinging();
        var (_, animator) = f.Character("c");
        var host = f.Host(60);
        host.RunFrames(1);
        var shoulder = animator.GetBone("upperarm_r")!.Position;
        // About 2.8 units away, far beyond the arm. The wrist cannot arrive, so the test checks
        // direction only.
        var goal = shoulder + new Vector3(2f, 0f, -2f);
        animator.SetIKPosition(IKGoal.RightHand, goal);
        animator.SetIKPositionWeight(IKGoal.RightHand, 1f);
        host.RunFrames(3);

        var elbow = animator.GetBone("lowerarm_r")!.Position;
        var wrist = animator.GetBone("hand_r")!.Position;
        var direction = Vector3.Normalize(goal - shoulder);
        // A dot product above 0.9999 allows the wrist less than one degree off the line to the
        // goal, and 0.999 allows the elbow about 2.6 degrees. An elbow that close to the line
        // means the arm is straight.
        Assert.True(Vector3.Dot(Vector3.Normalize(wrist - shoulder), direction) > 0.9999f);
        Assert.True(Vector3.Dot(Vector3.Normalize(elbow - shoulder), direction) > 0.999f);
    }

    [Fact]
    public void A_prop_in_the_hand_follows_the_hand()
    {
        using var f = Swinging();
        var (_, animator) = f.Character("c");
        var cup = f.World.CreateObject("Cup");
        Assert.True(animator.Attach(cup, "grip_r"));
        // An unknown bone is reported through the return value, not by an exception.
        Assert.False(animator.Attach(f.World.CreateObject("Spoon"), "tail"));
        var host = f.Host(60);

        var seen = new List<Vector3>();
        for (var i = 0; i < 4; i++)
        {
            host.RunFrames(8);
            var grip = animator.GetBone("grip_r")!;
            // Compared without a tolerance after each batch of frames, so a cup lagging one frame
            // behind the swinging hand would fail.
            Assert.Equal(grip.Position, cup.Transform.Position);
            seen.Add(cup.Transform.Position);
        }
        // The first and third samples fall near 0.13 s and 0.4 s, both on the way up from -30 to
        // 60 degrees, so they lie well apart.
        Assert.True(Vector3.Distance(seen[0], seen[2]) > 0.1f, "the hand swings, and the cup with it");
    }

    [Fact]
    public void A_bone_attachment_hangs_its_object_on_the_bone_once_the_body_is_built()
    {
        using var f = Swinging();
        var (_, animator) = f.Character("c");
        var patch = f.World.CreateObject("Patch");
        var attachment = patch.AddComponent<BoneAttachment>();
        (attachment.animator, attachment.bone, attachment.offset) = (animator, "upperarm_r", new Vector3(0f, 0.1f, 0f));
        var host = f.Host(60);

        host.RunFrames(10);

        var arm = animator.GetBone("upperarm_r")!;
        Assert.Same(arm, patch.Transform.Parent);
        // The offset is in the bone's own space, so the expected world point is the offset carried
        // through the arm's transform.
        Assert.True(Vector3.Distance(arm.TransformPoint(new Vector3(0f, 0.1f, 0f)), patch.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Lip_sync_opens_the_mouth_while_the_line_is_loud_and_closes_it_in_silence()
    {
        using var f = new AnimationFixture();
        var teacher = f.World.CreateObject("Teacher");
        var rig = teacher.AddComponent<HumanoidRig>();
        var lips = teacher.AddComponent<LipSync>();
        // Taken before anything plays, as the closed height that the later checks measure against.
        var closed = rig.Mouth!.LocalScale.Y;

        const int rate = 8000;
        var samples = new float[rate];
        // Fills the first half of a 1 s clip with a tone of amplitude 0.8. The rest stays at zero,
        // which gives 0.5 s of silence inside the clip.
        for (var i = 0; i < rate / 2; i++) samples[i] = 0.8f * MathF.Sin(i * 0.3f);
        lips.Play(new AudioClip("line", rate, 1, samples));
        var host = f.Host(60);

        host.RunFrames(18); // 0.3 s: the loud half
        Assert.True(lips.Openness > 0.8f, $"openness {lips.Openness}");
        Assert.True(rig.Mouth.LocalScale.Y > closed * 2f);

        host.RunFrames(24); // 0.7 s: the silent half
        Assert.True(lips.IsPlaying);
        Assert.True(lips.Openness < 0.05f, $"openness {lips.Openness}");

        // The total is now 72 frames, or 1.2 s, past the end of the 1 s clip.
        host.RunFrames(30);
        Assert.False(lips.IsPlaying);
        Assert.Equal(closed, rig.Mouth.LocalScale.Y, 0.01f);
    }
}
