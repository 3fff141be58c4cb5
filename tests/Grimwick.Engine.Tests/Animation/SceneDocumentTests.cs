/*
 * Loads a scene written as JSON and checks that its components come up working together: a rig
 * with an animator and lip sync, a coloured box, and a looping sound. The fixture supplies the
 * clip and controller, and the scene goes into the same folder so that one root serves both
 * libraries. The scene source is set before LoadScene, and a few frames run before anything is
 * looked up.
 */
using Grimwick.Engine.Animation;
using Grimwick.Engine.Animation.Rigs;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Content;
using Grimwick.Engine.Rendering;

namespace Grimwick.Engine.Tests.Animation;

public class SceneDocumentTests
{
    [Fact]
    public void A_scene_document_places_a_speaking_animated_character_a_box_and_a_looping_sound()
    {
        using var f = new AnimationFixture()
            .Hold("wave", "upperarm_r", 70f)
            .Controller("c", """{ "parameters": { "Anim": "int" }, "layers": [ { "states": { "Wave": "wave" } } ] }""");
        Directory.CreateDirectory(Path.Combine(f.Root, "scenes"));
        File.WriteAllText(Path.Combine(f.Root, "scenes", "Room.json"), """
            { "objects": [
              { "name": "Pupil", "components": [ { "class": "HumanoidRig", "look": "Pupil" }, { "class": "Animator", "controller": "c" }, { "class": "LipSync", "openScale": 2 } ] },
              { "name": "Box", "components": [ { "class": "MeshRenderer", "primitive": "cube", "color": "#ff0000", "texture": "planks" } ] },
              { "name": "Radio", "components": [ { "class": "AudioSource", "clipName": "ambience_indoor", "loop": true } ] } ] }
            """);
        // A registry with nothing added to it already resolves the engine's own class names used
        // above.
        f.World.Scenes.Source = new ContentLibrary(f.Root, new ComponentRegistry());
        f.World.Scenes.LoadScene("Room");
        f.Host(60).RunFrames(3);

        var pupil = f.World.Find("Pupil")!;
        Assert.Equal(RigLookName.Pupil, pupil.GetComponent<HumanoidRig>()!.look);
        Assert.Equal(70f, AnimatorTransitionTests.PitchOf(pupil.GetComponent<Animator>()!.GetBone("upperarm_r")!), 0.5f);
        // The document names no mouth, so the LipSync has to have picked up the one on the rig
        // beside it.
        Assert.Same(pupil.GetComponent<HumanoidRig>()!.Mouth, pupil.GetComponent<LipSync>()!.mouth);
        var box = f.World.Find("Box")!.GetComponent<MeshRenderer>()!;
        Assert.Equal((new Color(1, 0, 0), "planks"), (box.color, box.texture));
        // A cube has six faces of two triangles each.
        Assert.Equal(12, box.ResolveMesh()!.TriangleCount);
        Assert.True(f.World.Find("Radio")!.GetComponent<AudioSource>()!.IsPlaying);
    }
}
