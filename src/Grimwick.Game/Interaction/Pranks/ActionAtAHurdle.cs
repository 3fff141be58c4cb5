using System.Numerics;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Something left in her way (a box by the basement door): when she walks into it she stops and
/// plays <see cref="animationToPlay"/> (she trips over it) while her view camera widens, and after
/// <see cref="WaitForEnableNavMesh"/> seconds she walks on to wherever she was going. It trips her once.
/// </summary>
public sealed class ActionAtAHurdle : Component, ITriggerEnterHandler
{
    public const float SpeedAfterHurdle = 1.5f;
    public const int FullScreenView = 1;
    public const int LargeView = 2;

    public Collider? objCol;
    /// <summary>Her view on the hurdle: <see cref="FullScreenView"/>, <see cref="LargeView"/>, or 0 to leave it.</summary>
    public int viewportFlag;
    public float navAgentSpeedOnHurdle;
    public Vector3 ReachPointCameraPosition;
    public Vector3 ReachPointCameraRotation;
    public Enemy_States animationToPlay = Enemy_States.Fall;
    public float WaitForEnableNavMesh = 2f;

    private WayPointMovement? _route;
    private NavAgent? _agent;
    private EnemyAnimationController? _animation;
    private Vector4? _viewportAtStart;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY) return;
        (objCol ?? GetComponent<Collider>())!.Enabled = false;
        _route = other.Object.GetComponent<WayPointMovement>();
        _agent = other.Object.GetComponent<NavAgent>();
        _animation = other.Object.GetComponent<EnemyAnimationController>();
        if (_route?.SecondaryCameraLens is { } lens && viewportFlag is FullScreenView or LargeView)
        {
            _viewportAtStart = lens.viewport;
            lens.viewport = viewportFlag == FullScreenView ? new Vector4(0f, 0f, 1f, 1f) : new Vector4(0f, 0.3f, 0.7f, 0.7f);
        }
        if (_agent != null) _agent.speed = navAgentSpeedOnHurdle;
        _route?.SetSecondaryCameraAngle(ReachPointCameraRotation, ReachPointCameraPosition);
        _animation?.ChangeAnimationState(animationToPlay, 1f);
        Invoke(nameof(EnableNavMesh), WaitForEnableNavMesh);
    }

    /// <summary>Up again: she walks on, and her view goes back to what it was.</summary>
    public void EnableNavMesh()
    {
        if (_agent != null) _agent.speed = SpeedAfterHurdle;
        _animation?.ChangeAnimationState(Enemy_States.Walk, 1f);
        if (_viewportAtStart is { } viewport && _route?.SecondaryCameraLens is { } lens) lens.viewport = viewport;
    }
}
