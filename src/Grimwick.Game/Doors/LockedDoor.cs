using Grimwick.Game.Interaction;

namespace Grimwick.Game.Doors;

/// <summary>A door that never opens: it only offers the common interaction (a hint, a message object).</summary>
public sealed class LockedDoor : Interactable
{
}
