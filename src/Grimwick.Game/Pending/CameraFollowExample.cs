using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

// placeholder until the owner's class lands
public sealed class CameraFollowExample : Component
{
}
