using Grimwick.Engine.Animation;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Showcase;

/// <summary>
/// Puts the teacher's animator on its object into one named state when the scene starts and, where
/// <see cref="holdAt"/> is set, holds the pose the state's clip reaches at that fraction of its length:
/// for pages that show her states side by side.
/// </summary>
public sealed class StatePose : Component
{
    public string state = nameof(Enemy_States.IDLE);

    /// <summary>The fraction of the state's clip (0 to 1) at which it stops moving; below 0 it plays on.</summary>
    public float holdAt = -1f;

    private Animator? _animator;

    protected override void Start()
    {
        if (!Enum.TryParse<Enemy_States>(state, ignoreCase: false, out var value))
        {
            Log.Write($"{Object.Path}: '{state}' is not a teacher state");
            return;
        }
        _animator = GetComponent<Animator>();
        _animator?.SetInteger("Anim", (int)value);
    }

    protected override void Update()
    {
        if (_animator == null || holdAt < 0f || _animator.speed == 0f) return;
        if (_animator.GetCurrentStateName(0) != state || _animator.IsInTransition(0)) return;
        if (_animator.GetNormalizedTime(0) % 1f >= holdAt || _animator.GetNormalizedTime(0) >= 1f) _animator.speed = 0f;
    }
}
