// placeholder until the owner's class lands
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Player;

public class Sprint : Component
{
    public Image? eneryFiller;
    public void onDown() { }
    public void onUp() { }
}
