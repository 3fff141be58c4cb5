using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>The key on her necklace: whenever the pick-up is switched on it takes the object tagged "Necklace" as the thing that flies away.</summary>
public sealed class NecklaceCollection : ToolCollection
{
    protected override void OnEnable()
    {
        base.OnEnable();
        if (World.FindWithTag(Constant.TAG.NECKLACE) is { } necklace) mObject = necklace;
    }
}
