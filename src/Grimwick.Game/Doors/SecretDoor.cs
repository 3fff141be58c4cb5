using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Doors;

/// <summary>
/// Where a secret panel goes when it slides away: the object of that name (this object's own name)
/// is put away as it arrives here, so the panel does not show through the floor above. Anything
/// else passing through is left alone.
/// </summary>
public sealed class SecretDoor : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name == Object.Name) other.Object.SetActive(false);
    }
}
