using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>Something whose collection puts its identifier into the level's key set.</summary>
public class Collectable : Component
{
    public int ObjectID;
    public bool isFinaleObject;
    public GameManager? gameManager;

    protected override void Start() =>
        gameManager ??= World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();

    public virtual void onCollection() => gameManager?.AddKeyToInventory(ObjectID);
}
