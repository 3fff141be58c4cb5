/*
 * Raises the static OnPinPinchReaction when a collider whose object is named PinPinched.PelvisName
 * enters; listeners subscribe to the type, not to one pin.
 */
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>Tells whoever listens that she sat on the pin.</summary>
public sealed class PinReaction : Component, ITriggerEnterHandler
{
    public static BasicCallBack? OnPinPinchReaction;
    public static BasicCallBack? OnTrapReaction;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name == PinPinched.PelvisName) OnPinPinchReaction?.Invoke();
    }
}
