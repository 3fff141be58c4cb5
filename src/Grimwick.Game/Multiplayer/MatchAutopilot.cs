using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The match's authored ways for the autopilot: once the match is on, the thief's pilot gets the way to
/// the room the gift boxes were put in (and out to the street gate), the teacher's the hunt. Without an
/// autopilot attached a way is never driven and nothing moves.
/// </summary>
public sealed class MatchAutopilot : Component
{
    /// <summary>The thief's ways, one per gift-box placement, in placement order.</summary>
    public SceneObject[] ways = [];

    /// <summary>The teacher's ways, one per spawn point: out of her room, then after the thief.</summary>
    public SceneObject[] hunts = [];

    /// <summary>The point the hunt walks to: kept where the other side's character is.</summary>
    public SceneObject? quarry;

    public GameManagerMultiplayer? match;

    private bool _laid;

    protected override void Update()
    {
        if (quarry != null && match?.Opponent is { } opponent) quarry.Transform.Position = opponent.Transform.Position;
        if (_laid || CentralVariables.Curr_Mission_State != Mission_State.Started) return;
        _laid = true;
        if (CentralVariables.GAME_MODE == MP_MODE.Neighbor)
        {
            if (match != null && match.SpawnIndex < hunts.Length) hunts[match.SpawnIndex].SetActive(true);
            return;
        }
        var placement = Constant.GiftBoxLocationIndex[0];
        if (placement >= 0 && placement < ways.Length) ways[placement].SetActive(true);
    }
}
