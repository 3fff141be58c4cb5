using Grimwick.Engine.Animation;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The animation state of an online character. The owner's copy picks idle, walk or run from how fast
/// it moves (or holds a state it was given: sit, attack, die) and tells the other client of each change;
/// the other client's copy plays what it is told.
/// </summary>
public sealed class AnimController : Component
{
    public enum AnimState { IDLE = 0, WALK = 1, RUN = 2, SIT = 3, ATTACK = 4, DIE = 5 }

    public const float WalkSpeed = 0.3f;
    public const float RunSpeed = 4f;

    public Animator? mAnimator;
    public AnimState prevAnim;
    public AnimState currAnim;

    private System.Numerics.Vector3 _lastPosition;
    private bool _held;

    /// <summary>The view to tell of changes; null on the other client's copy and in a bot match.</summary>
    public INetworkView? view;

    protected override void Start()
    {
        mAnimator ??= GetComponentInChildren<Animator>(includeInactive: true);
        _lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (view == null) return;
        var dt = Clock.DeltaTime;
        var moved = System.Numerics.Vector3.Distance(_lastPosition, Transform.Position);
        _lastPosition = Transform.Position;
        if (_held || dt <= 0f) return;
        var speed = moved / dt;
        ChangeAnimation(speed > RunSpeed ? AnimState.RUN : speed > WalkSpeed ? AnimState.WALK : AnimState.IDLE, hold: false);
    }

    /// <summary>Sets the state here and on the other client; a held state stays until another is given.</summary>
    public void ChangeAnimation(AnimState state, bool hold = true)
    {
        _held = hold && state != AnimState.IDLE;
        if (state == currAnim) return;
        prevAnim = currAnim;
        Play(state);
        if (view != null) CommonMethods.Call_RPC(view, "ChangeAnimation", RpcTarget.Others, (int)state);
    }

    /// <summary>What the other client said its character does.</summary>
    public void Play(AnimState state)
    {
        currAnim = state;
        mAnimator?.SetInteger("State", (int)state);
    }
}
