using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// A trap the teacher laid. The thief walking in is held for a while; on the teacher's side the trap's
/// alarm blinks. Either way the trap rests for two seconds before it can spring again.
/// </summary>
public sealed class Trap : Component, ITriggerEnterHandler
{
    public const float RestSeconds = 2f;

    public GameManagerMultiplayer? gameManagerMultiplayer;
    /// <summary>What the teacher sees of the trap; the thief's copy of a trap is armed unseen.</summary>
    public SceneObject? plate;
    /// <summary>The blinking alarm the teacher sees when the thief walks in.</summary>
    public SceneObject? alarm;

    protected override void Start() => gameManagerMultiplayer ??= World.FindObjectOfType<GameManagerMultiplayer>();

    /// <summary>Armed on the thief's side, where nobody may see it.</summary>
    public void ArmUnseen() => plate?.SetActive(false);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.PlayerTrigger || gameManagerMultiplayer is not { } match) return;
        if (CentralVariables.Curr_Mission_State != Mission_State.Started) return;
        var body = other.Object.Transform.Root.Object;
        var ownThief = CentralVariables.GAME_MODE == MP_MODE.Theif && body == match.LocalCharacter;
        var thiefCopy = CentralVariables.GAME_MODE == MP_MODE.Neighbor && body == match.Opponent;
        if (!ownThief && !thiefCopy) return;
        if (GetComponent<BoxCollider>() is { } trigger) trigger.Enabled = false;
        if (ownThief) match.PlayerHitTrap();
        else
        {
            alarm?.SetActive(true);
            SoundManager.instance?.PlaySound(SoundEfect.TrapAlert);
        }
        Invoke(nameof(enableCollider), RestSeconds);
    }

    public void enableCollider()
    {
        alarm?.SetActive(false);
        if (GetComponent<BoxCollider>() is { } trigger) trigger.Enabled = true;
    }
}
