using System.Collections;
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>
/// A one-off sound once the teacher has seen the player and the player is within the cue's range
/// and in line of sight of this object. <see cref="DetectionSound"/> and <see cref="NeighborChase"/>
/// differ only in range and in the source they play.
/// </summary>
public abstract class SightingCue : Component
{
    public SceneObject? target;
    public bool foundPlayer;
    public float interval = 0.2f;
    public AlertComponent? alert;

    public abstract float Range { get; }

    protected abstract AudioSource? Cue { get; }

    protected abstract bool Silenced { get; }

    protected override void Start()
    {
        target = World.FindWithTag(Constant.TAG.PLAYER);
        alert ??= World.FindObjectOfType<GameManager>()?.alertComponent ?? World.FindObjectOfType<AlertComponent>();
        StartRoutine(Listen());
    }

    private IEnumerator Listen()
    {
        var wait = new WaitForSeconds(interval);
        while (!foundPlayer && !Silenced)
        {
            if (target != null && alert is { foundPlayer: true } && InSight(target))
            {
                foundPlayer = true;
                Cue?.Play();
            }
            yield return wait;
        }
    }

    private bool InSight(SceneObject seen)
    {
        var toward = seen.Transform.Position - Transform.Position;
        return toward.Length() < Range
            && PhysicsWorld.Of(World).Raycast(Transform.Position, toward, out var hit)
            && hit.Object.Tag == Constant.TAG.PLAYER;
    }
}
