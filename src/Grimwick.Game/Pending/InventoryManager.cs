// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

public class InventoryManager : Component
{
}
