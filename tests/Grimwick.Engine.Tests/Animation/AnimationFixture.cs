/*
 * Gives an animation test its own temporary content folder, an AnimationLibrary reading from it
 * and a World that has the library as a service. Clip, Hold and Controller write JSON files and
 * return the fixture so calls chain; Character then builds a rigged object on a named controller,
 * and Host steps the shared World. Dispose deletes the folder, so tests hold the fixture in a
 * using.
 */
using Grimwick.Engine.Animation;
using Grimwick.Engine.Animation.Rigs;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Animation;

/// <summary>A throwaway content folder with the clips and controllers a test writes, and a world that reads from it.</summary>
internal sealed class AnimationFixture : IDisposable
{
    public AnimationFixture()
    {
        Root = Directory.CreateTempSubdirectory("grimwick-anim-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "animation", "clips"));
        Directory.CreateDirectory(Path.Combine(Root, "animation", "controllers"));
        Library = new AnimationLibrary(Root);
        World.RethrowScriptErrors = true;
        World.SetService(Library);
    }

    public string Root { get; }
    public AnimationLibrary Library { get; }
    /// <summary>
    /// Property initializers run before the constructor body, so the constructor can already
    /// configure this world.
    /// </summary>
    public World World { get; } = new();

    public AnimationFixture Clip(string name, string json)
    {
        File.WriteAllText(Path.Combine(Root, "animation", "clips", name + ".json"), json);
        return this;
    }

    public AnimationFixture Controller(string name, string json)
    {
        // The file name is the name a test passes to Character or ChangeController, and writing
        // the same name again replaces the file.
        File.WriteAllText(Path.Combine(Root, "animation", "controllers", name + ".json"), json);
        return this;
    }

    /// <summary>A clip holding one bone at one rotation.</summary>
    public AnimationFixture Hold(string name, string bone, float pitch, bool loop = true, float length = 1f) =>
        Clip(name, $$"""{ "length": {{length}}, "loop": {{(loop ? "true" : "false")}}, "keys": [ { "time": 0, "bones": { "{{bone}}": [{{pitch}}, 0, 0] } } ] }""");

    /// <summary>A built character with an animator running <paramref name="controller"/>, ready after one frame.</summary>
    public (SceneObject Character, Animator Animator) Character(string controller, RigLookName look = RigLookName.Teacher)
    {
        var character = World.CreateObject("Character");
        character.AddComponent<HumanoidRig>().look = look;
        var animator = character.AddComponent<Animator>();
        animator.ChangeController(controller);
        return (character, animator);
    }

    /// <summary>
    /// Takes frames per second and passes on seconds per frame: 50 gives steps of 0.02 s.
    /// </summary>
    public HeadlessHost Host(float fps) => new(World, 1f / fps);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
