using System.Collections;
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Player;

/// <summary>
/// The player's heartbeat, which tells how close the teacher is. It starts with the component and
/// checks twice a second; it stays silent until the opening flight is over. Beyond
/// <see cref="distanceForFastHeartBeat"/> it beats faintly; inside it, louder the closer she is,
/// and within 10 units faster, with the danger cue shown.
/// </summary>
public sealed class HeartBeatEffect : Component
{
    public const float Period = 0.5f;
    public const float DangerDistance = 10f;
    public const float FaintDistance = 15f;

    public SceneObject? Neighbour;
    public AudioSource? fastHeartBeat;
    public SceneObject? dangerSound;
    public float distanceForFastHeartBeat = 20f;
    public bool isDeactive;
    public float distance;

    protected override void Start()
    {
        if (fastHeartBeat != null)
        {
            fastHeartBeat.loop = true;
            fastHeartBeat.volume = 0f;
            fastHeartBeat.Play();
        }
        StartRoutine(ManagerHeartBeat());
    }

    public IEnumerator ManagerHeartBeat()
    {
        var wait = new WaitForSeconds(Period);
        while (!isDeactive)
        {
            Beat();
            yield return wait;
        }
    }

    private void Beat()
    {
        // The teacher may be switched on only once the level is built, so keep looking until she is there.
        Neighbour ??= World.FindWithTag(Constant.TAG.ENEMY);
        if (Neighbour == null || fastHeartBeat == null) return;
        if (!Constant.isCinematicEnd)
        {
            fastHeartBeat.volume = 0f;
            dangerSound?.SetActive(false);
            return;
        }
        distance = Vector3.Distance(Neighbour.Transform.Position, Transform.Position);
        var inDanger = distance < DangerDistance;
        fastHeartBeat.volume = distance > distanceForFastHeartBeat ? 0.05f
            : distance > FaintDistance ? 0.1f
            : (distanceForFastHeartBeat - distance) / distanceForFastHeartBeat;
        fastHeartBeat.pitch = inDanger ? 1f + (DangerDistance - distance) / 20f : 1f;
        dangerSound?.SetActive(inDanger);
    }
}
