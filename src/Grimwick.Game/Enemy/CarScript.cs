using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>
/// Her car, on the volume by its door: when she walks in she gets in (she is hidden), the car drives
/// off along its forward axis with its engine sound, and after <see cref="driveSeconds"/> it stops and
/// is gone while she is back where she got in, walking her route again and looking for the player.
/// </summary>
public sealed class CarScript : Component, ITriggerEnterHandler
{
    public SceneObject? car;
    public AudioSource? carSound;
    public float speed = 4f;
    public float driveSeconds = 20f;

    private SceneObject? _driver;
    private bool _driving;

    public bool IsDriving => _driving;

    public void OnTriggerEnter(Collider other)
    {
        if (_driver != null || other.Object.Tag != Constant.TAG.ENEMY) return;
        _driver = World.FindWithTag(Constant.TAG.ENEMY) ?? other.Object;
        _driver.SetActive(false);
        _driving = true;
        carSound?.Play();
        Invoke(nameof(DisableState), driveSeconds);
    }

    protected override void Update()
    {
        if (!_driving || car == null) return;
        var forward = Vector3.Transform(Vector3.UnitZ, car.Transform.Rotation);
        car.Transform.Position += forward * speed * World.Clock.DeltaTime;
    }

    public void DisableState()
    {
        _driving = false;
        carSound?.Stop();
        if (_driver == null) return;
        _driver.SetActive(true);
        if (_driver.GetComponent<NeighbourController>()?.NavAgent is { IsActiveAndEnabled: true } agent) agent.SetDestination(_driver.Transform.Position);
        _driver.GetComponent<WayPointMovement>()?.redowayPointsMovementWithoutWait();
        World.FindWithTag(Constant.TAG.ALERT)?.GetComponent<AlertComponent>()?.StartLookingForTarget();
        car?.SetActive(false);
    }
}
