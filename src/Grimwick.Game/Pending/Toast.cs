using Grimwick.Engine.Scene;

namespace Grimwick.Game.Level;

// placeholder until the owner's class lands
public sealed class Toast : Component
{
    public static Toast? current;

    public void Show(string message, float hideDelay) { }
}
