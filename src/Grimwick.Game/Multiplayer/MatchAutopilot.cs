using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The match's authored ways for the autopilot: once the thief's match is on, the way to the room the
/// gift boxes were put in (and out to the street gate) is switched on for the pilot to walk. Without
/// an autopilot attached a way is never driven and nothing moves.
/// </summary>
public sealed class MatchAutopilot : Component
{
    /// <summary>One way per gift-box placement, in placement order.</summary>
    public SceneObject[] ways = [];

    private bool _laid;

    protected override void Update()
    {
        if (_laid || CentralVariables.Curr_Mission_State != Mission_State.Started || CentralVariables.GAME_MODE != MP_MODE.Theif) return;
        _laid = true;
        var placement = Constant.GiftBoxLocationIndex[0];
        if (placement >= 0 && placement < ways.Length) ways[placement].SetActive(true);
    }
}
