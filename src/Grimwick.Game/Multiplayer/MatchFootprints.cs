using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// Shows the thief the way in: while the objective is still to reach the gift room, footprints lead from
/// where the thief stood when the match began to the doorway of this match's gift room. The teacher never sees them.
/// </summary>
public sealed class MatchFootprints : Component
{
    public FootprintTrail? trail;
    public GameManagerMultiplayer? gameManagerMultiplayer;

    private bool _laid;

    protected override void Start()
    {
        trail ??= GetComponent<FootprintTrail>();
        gameManagerMultiplayer ??= World.FindObjectOfType<GameManagerMultiplayer>();
        if (trail != null) trail.followsHint = false;
    }

    protected override void Update()
    {
        if (trail == null) return;
        var due = CentralVariables.GAME_MODE == MP_MODE.Theif && CentralVariables.Curr_Mission_State == Mission_State.Started
                  && CentralVariables.Tutorial_Step == MP_TS.ReachRoom;
        if (due == _laid) return;
        _laid = due;
        if (!due) { trail.TakeUp(); return; }
        var doorways = gameManagerMultiplayer?.mLevelDataMultiplayer?.RoomEnterCollider ?? [];
        var room = Constant.GiftBoxLocationIndex[0];
        if (room < 0 || room >= doorways.Length || gameManagerMultiplayer?.LocalCharacter is not { } thief) return;
        trail.target = doorways[room];
        trail.LayFrom(thief.Transform.Position);
    }
}
