using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The match's place in the house: the gift boxes and their candidate places, the room-entry volumes,
/// the objective texts and the bot's route.
/// </summary>
public sealed class LevelDataMultiplayer : Component
{
    /// <summary>One object per gift box; its children are the places the box may stand.</summary>
    public SceneObject[] relocatePositions = [];
    public SceneObject[] StealObj = [];
    public SceneObject[] mCollectable = [];
    /// <summary>One doorway volume per candidate room, in the order of the boxes' candidate places.</summary>
    public SceneObject[] RoomEnterCollider = [];
    public string[] Objective = [];
    public int objectiveIndex;
    public SceneObject[] botWayPoints = [];

    /// <summary>Sets the match up; on the thief's client the boxes go to one drawn place each. Returns the objective.</summary>
    public string SpawnLevel(Random random)
    {
        foreach (var volume in RoomEnterCollider) volume.SetActive(false);
        if (CentralVariables.GAME_MODE == MP_MODE.Theif)
        {
            foreach (var stealable in StealObj)
            {
                stealable.SetActive(true);
                if (stealable.GetComponent<BoxCollider>() is { } trigger) trigger.Enabled = true;
            }
            var k = random.Next(0, 39) / 10;
            Constant.GiftBoxLocationIndex[0] = k;
            for (var i = 0; i < mCollectable.Length && i < relocatePositions.Length; i++)
            {
                var places = relocatePositions[i].Transform;
                if (places.ChildCount == 0) continue;
                mCollectable[i].Transform.Position = places.GetChild(Math.Min(k, places.ChildCount - 1)).Position;
                Constant.LogDesignEvent("Multiplayer:" + (i + 1) + "_GiftboxPlaced:" + k);
            }
            // Only the drawn room's doorway speaks, and only to the thief: a hidden one never would.
            if (k < RoomEnterCollider.Length) RoomEnterCollider[k].SetActive(true);
        }
        return Objective.Length > 0 ? Objective[0] : "";
    }

    public InteractableMultiplayer? GiftBox(int viewId) =>
        mCollectable.Select(box => box.GetComponent<InteractableMultiplayer>()).FirstOrDefault(box => box?.ViewId == viewId);

    public void ShowGiftBoxesAgain()
    {
        foreach (var box in mCollectable)
        {
            box.SetActive(true);
            box.GetComponent<InteractableMultiplayer>()?.Rearm();
        }
    }
}
