using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>The bot's sight volume: tells her eyes when the player's trigger comes in.</summary>
public sealed class LineOfSight : Component, ITriggerEnterHandler
{
    public BotAlertComponent? alertComponent;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.PlayerTrigger) alertComponent?.IsPlayerDetect();
    }
}
