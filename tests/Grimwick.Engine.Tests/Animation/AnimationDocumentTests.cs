/*
 * Checks how animation documents are read, sampled and refused. The first test walks the shipped
 * content, while the others put small JSON documents into an AnimationFixture and use its library.
 * Sampling tests compare bone rotations through AssertRotation. Failure tests break one thing per
 * row and look for a fragment of the message that names the item at fault.
 */
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Content;
using Grimwick.Engine.Mathematics;

namespace Grimwick.Engine.Tests.Animation;

public class AnimationDocumentTests
{
    [Fact]
    public void Every_shipped_animation_document_reads_and_the_required_clips_exist()
    {
        var library = new AnimationLibrary(ContentPaths.Root);
        var documents = library.Documents().ToList();
        // Check throws a ContentException for a broken document, so the loop stops at the first
        // bad one and its message names the file.
        foreach (var document in documents) library.Check(document);

        foreach (var clip in new[] { "idle", "walk", "run", "sit", "attack", "die", "sleep", "scream_reaction" })
            Assert.Contains($"animation/clips/{clip}.json", documents);
        Assert.Contains(library.Clip("scream_reaction").Events, e => e.Handler == "ScreamSound");
        Assert.True(library.Controller("teacher").Layers.Count >= 2);
    }

    [Fact]
    public void Mirrored_keys_and_sideless_bones_swap_sides_and_turn_yaw_and_roll_the_other_way()
    {
        using var f = new AnimationFixture().Clip("m", """
            { "length": 1, "loop": true,
              "poses": { "p": { "upperarm_l": [10, 20, 30], "lowerarm": [5, 6, 7], "root": [0.1, 0, 0] } },
              "keys": [ { "time": 0, "pose": "p", "ease": "step" }, { "time": 0.5, "pose": "p", "mirror": true, "ease": "step" } ] }
            """);
        var clip = f.Library.Clip("m");
        var pose = new Pose();
        // At 0.75 the mirrored key from 0.5 is in force, and its step ease holds the pose without
        // blending towards the next key. The values below are therefore pure mirrored ones.
        clip.Sample(0.75, pose, BoneMask.All);
        // The pose sets only the left arm. Mirroring moves it to the right and negates yaw and
        // roll, so (10, 20, 30) becomes (10, -20, -30).
        AssertRotation(new Vector3(10, -20, -30), pose.Rotations[HumanoidBones.IndexOf("upperarm_r")]);
        AssertRotation(new Vector3(5, 6, 7), pose.Rotations[HumanoidBones.IndexOf("lowerarm_l")]); // a sideless bone is symmetric already
        // A name without a side fills both: the left as written, the right with yaw and roll
        // negated. Mirroring swaps the two and negates again, which gives back the same pair.
        AssertRotation(new Vector3(5, -6, -7), pose.Rotations[HumanoidBones.IndexOf("lowerarm_r")]);
        // The root moves to the other side too: X goes from 0.1 to -0.1.
        Assert.Equal(-0.1f, pose.RootOffset.X, 1e-5f);
    }

    [Fact]
    public void A_looping_clip_blends_from_its_last_key_round_to_its_first()
    {
        using var f = new AnimationFixture().Clip("loop", """
            { "length": 1, "loop": true, "keys": [ { "time": 0, "bones": { "head": [0, 0, 0] } }, { "time": 0.5, "bones": { "head": [40, 0, 0] }, "ease": "linear" } ] }
            """);
        var pose = new Pose();
        // 1.75 wraps to 0.75 in this one-second loop. That is halfway from the last key at 0.5 to
        // the first key's return at 1, so the head is halfway from 40 to 0 degrees, at 20.
        f.Library.Clip("loop").Sample(1.75, pose, BoneMask.All);
        AssertRotation(new Vector3(20, 0, 0), pose.Rotations[HumanoidBones.IndexOf("head")]);
    }

    private static void AssertRotation(Vector3 euler, Quaternion actual)
    {
        var expected = Angles.ToQuaternion(euler);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {euler}, got {Angles.FromQuaternion(actual)}");
    }

    /// <summary>
    /// The smallest valid clip. The controller tests register it as "ok", so that only the fault in
    /// their own JSON can make them fail.
    /// </summary>
    private const string Clip = """{ "length": 1, "keys": [ { "time": 0, "bones": { "head": [0, 0, 0] } } ] }""";

    /// <summary>
    /// The expected text carries the path to the item, with array positions counted from 0.
    /// Misspelled names such as "uperarm_l" must come back as written, and the last row is cut off
    /// in mid-array to reach the JSON parser's own failure.
    /// </summary>
    [Theory]
    [InlineData("""{ "keys": [ { "time": 0 } ] }""", "animation/clips/bad.json, length: a clip needs")]
    [InlineData("""{ "length": 1, "keys": [ { "time": 0, "bones": { "uperarm_l": [1, 2, 3] } } ] }""", "keys[0].bones.uperarm_l: unknown bone 'uperarm_l'")]
    [InlineData("""{ "length": 1, "keys": [ { "time": 0, "pose": "crouch" } ] }""", "keys[0].pose: unknown pose 'crouch'")]
    [InlineData("""{ "length": 1, "keys": [ { "time": 0.5 }, { "time": 0.2 } ] }""", "keys[1].time: keys must be in time order")]
    [InlineData("""{ "length": 1, "keys": [ { "time": 0, "ease": "wobbly" } ] }""", "keys[0].ease: unknown ease 'wobbly'")]
    [InlineData("""{ "length": 1, "keys": [ { "time": 0, "bones": { "head": [1, 2] } } ] }""", "keys[0].bones.head: expected [x, y, z]")]
    [InlineData("""{ "length": 1, "keys": [ { "time": 0 } ], "events": [ { "time": 2, "handler": "X" } ] }""", "events[0].time: 2 is outside the clip")]
    [InlineData("""{ "length": 1, "keys": [ { "time": 0 } ], "loops": true }""", "unknown key 'loops'")]
    [InlineData("""{ "length": 1, "keys": [ { "time": 0 }, ] """, "animation/clips/bad.json: invalid JSON at line")]
    public void A_broken_clip_fails_with_one_line_naming_the_file_and_the_item(string json, string expected)
    {
        using var f = new AnimationFixture().Clip("bad", json);
        var error = Assert.Throws<ContentException>(() => f.Library.Check("animation/clips/bad.json"));
        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The rows cover transitions, conditions, parameter types, clip references and weights. An int
    /// parameter cannot stand alone as a condition, and an exit time alone is not enough for a
    /// transition from any state. In the "missing" row the clip's own error is nested behind the
    /// path of the state that uses it.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [ { "states": { "A": "ok" }, "transitions": [ { "from": "A", "to": "B", "when": "X" } ] } ] }""", "layers[0].transitions[0].to: unknown state 'B'")]
    [InlineData("""{ "layers": [ { "states": { "A": "ok", "B": "ok" }, "transitions": [ { "from": "A", "to": "B", "when": "Anim == 1" } ] } ] }""", "layers[0].transitions[0].when: \"Anim == 1\": unknown parameter 'Anim'")]
    [InlineData("""{ "parameters": { "Anim": "int" }, "layers": [ { "states": { "A": "ok" }, "transitions": [ { "from": "any", "to": "A", "when": "Anim" } ] } ] }""", "'Anim' is an int: write a comparison")]
    [InlineData("""{ "parameters": { "Anim": "int" }, "layers": [ { "states": { "A": "ok" }, "transitions": [ { "from": "any", "to": "A", "exitTime": 1 } ] } ] }""", "a transition from any state needs a \"when\" condition")]
    [InlineData("""{ "parameters": { "Anim": "float" }, "layers": [ { "states": { "A": "ok" } } ] }""", "parameters.Anim: unknown parameter type 'float'")]
    [InlineData("""{ "layers": [ { "states": { "A": "missing" } } ] }""", "layers[0].states.A: clip 'missing' cannot be used: animation/clips/missing.json: file not found")]
    [InlineData("""{ "layers": [ { "weight": 2, "states": { "A": "ok" } } ] }""", "layers[0].weight: a layer weight is 0 to 1")]
    public void A_broken_controller_fails_with_one_line_naming_the_file_and_the_item(string json, string expected)
    {
        using var f = new AnimationFixture().Clip("ok", Clip).Controller("bad", json);
        var error = Assert.Throws<ContentException>(() => f.Library.Check("animation/controllers/bad.json"));
        // The message must open with the controller's file even when the cause lies in a clip it
        // refers to.
        Assert.StartsWith("animation/controllers/bad.json", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
