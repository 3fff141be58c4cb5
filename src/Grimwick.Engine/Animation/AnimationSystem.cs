using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation;

/// <summary>
/// Runs every live animator once a frame, right after Update (world phase AfterUpdate), on scaled
/// time: a time scale of 0 freezes animation, and LateUpdate sees this frame's pose.
/// </summary>
internal sealed class AnimationSystem
{
    private readonly World _world;
    private readonly List<Animator> _animators = [];
    private Animator[] _snapshot = [];
    private bool _changed;

    private AnimationSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.AfterUpdate, Step, SystemOrder.Animation);
    }

    public static AnimationSystem For(World world) => world.GetService(static w => new AnimationSystem(w));

    public void Add(Animator animator)
    {
        _animators.Add(animator);
        _changed = true;
    }

    public void Remove(Animator animator)
    {
        _animators.Remove(animator);
        _changed = true;
    }

    private void Step()
    {
        if (_changed)
        {
            _snapshot = [.. _animators];
            _changed = false;
        }
        var dt = _world.Clock.DeltaTime;
        foreach (var animator in _snapshot)
            if (animator.IsActiveAndEnabled) animator.Evaluate(dt);
    }
}
