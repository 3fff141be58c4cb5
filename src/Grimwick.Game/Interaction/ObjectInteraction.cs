using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>Counts the player's visits into its volume in the shared objects counter.</summary>
public sealed class ObjectInteraction : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.PLAYER) return;
        Constant.objectsCounter += 1;
        Log.Write("Count " + Constant.objectsCounter);
    }
}
