/*
 * Times one world step with ten animated characters in it. Setup builds the world once, gives each
 * character its starting state and runs thirty frames before anything is measured. The benchmark
 * then keeps stepping that same world, so animation state carries over from one call to the next.
 */
using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Animation.Rigs;
using Grimwick.Engine.Scene;

namespace Grimwick.Bench.Animation;

/// <summary>One frame of ten animated characters (teachers and pupils walking, running, idling, with a hand goal on some).</summary>
[MemoryDiagnoser, MedianColumn]
public class AnimationUpdateBench
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (var i = 0; i < 10; i++)
        {
            var teacher = i % 2 == 0;
            SceneObject character;
            Animator animator;
            using (_world.SuspendAwake())
            {
                character = _world.CreateObject($"Character{i}");
                character.AddComponent<HumanoidRig>().look = teacher ? RigLookName.Teacher : RigLookName.Pupil;
                animator = character.AddComponent<Animator>();
                animator.controller = teacher ? "teacher" : "pupil";
            }
            // Checked only after the suspended-awake scope has closed, so a controller name that
            // does not load stops the run here.
            if (animator.Controller == null) throw new InvalidOperationException($"controller of {character.Name} did not load");
            // Teachers have even indices, so i / 2 runs 0 to 4 and picks one entry each: character
            // 8 gets 62.
            if (teacher) animator.SetInteger("Anim", new[] { 0, 1, 4, 5, 62 }[i / 2]);
            else animator.SetInteger("State", i % 3);
            if (i == 3)
            {
                animator.SetIKPosition(IKGoal.RightHand, character.Transform.Position + new System.Numerics.Vector3(0.2f, 1f, -0.3f));
                animator.SetIKPositionWeight(IKGoal.RightHand, 1f);
            }
        }
        for (var i = 0; i < 30; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void TenRigsOneFrame() => _world.Step(1f / 60f);
}
