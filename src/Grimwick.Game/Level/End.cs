using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>
/// A win trigger for the falling chandelier: the teacher walking in once the chandelier has been
/// let fall wins the level, after <see cref="winDelay"/> seconds (0: at once) so her fright is seen.
/// </summary>
public sealed class End : Component, ITriggerEnterHandler
{
    public PhysicsBody? chandler;
    public HUD? mhud;
    public float winDelay;

    private bool _won;

    protected override void Start()
    {
        chandler ??= World.FindWithTag(Constant.TAG.CHANDLER)?.GetComponent<PhysicsBody>();
        mhud ??= World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_won || other.Object.Tag != Constant.TAG.ENEMY || chandler?.useGravity != true) return;
        _won = true;
        mhud?.Invoke(nameof(HUD.ShowLevelWin), winDelay);
    }
}
