using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Level;

/// <summary>
/// The one place where the class-wide flags and events of a level go back to their start: before
/// every scene of the game's content is built (so a retry or "Next" starts clean, and no listener
/// of the last scene is called in the next), and with the other statics in tests and tools.
/// </summary>
public static class LevelStatics
{
    /// <summary>Before a scene of <paramref name="world"/> is built: the statics, and no level in play yet.</summary>
    public static void ResetFor(World world)
    {
        Reset();
        CurrentPlay.Of(world).Clear();
    }

    public static void Reset()
    {
        ChairWithPin.isVandalize = false;
        ChairWithPin.IsVandalized = null;
        GhostPaperPlacement.isVandalize = false;
        GhostPaperPlacement.IsVandalized = null;
        BottleMixing.shoutAnimation = null;
        PinReaction.OnPinPinchReaction = null;
        PinReaction.OnTrapReaction = null;
        OnMouseTrap.OnMouseTrapEnable = null;
        BlanketTrigger.OnReachedAtRoom = null;
        CatPlaced.ResetListeners();
        Gravity.ResetListeners();
        VandalizeFloorReaction.ResetListeners();
        AngryAnimation.ResetListeners();
        Apply_Interactable.TargetPlaced = null;
        HUD.ClearThrowListeners();
        AlertComponent.deactive = false;
        NeighborChase.hidePlayer = false;
        DetectionSound.hidePlayer = false;
    }
}
