/*
 * Waits for the object named by CarName to enter its trigger, then places the enemy at Position if
 * one is set, activates her in the dizzy walk and schedules FinishLevel, which shows the win
 * through the HUD found by tag.
 */
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Enemy;

/// <summary>When the car arrives, she stumbles out of it dizzy, and the level is won ten seconds later.</summary>
public sealed class RespawnEnemy : Component, ITriggerEnterHandler
{
    public const float WinDelay = 10f;
    private const string CarName = "Car";

    public SceneObject? Position;
    public SceneObject? Enemy;
    public string clip = "";

    protected override void Start() => Enemy ??= World.FindWithTag(Constant.TAG.ENEMY);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != CarName || Enemy == null) return;
        if (Position != null)
        {
            // Warp is tried first so that the agent moves with her; without an agent, or when Warp
            // returns false, the transform is set directly.
            if (Enemy.GetComponent<NavAgent>() is not { } agent || !agent.Warp(Position.Transform.Position))
                Enemy.Transform.Position = Position.Transform.Position;
        }
        Enemy.SetActive(true);
        Enemy.GetComponent<EnemyAnimationController>()?.ChangeAnimationState(Enemy_States.Dizzy_Walk, 1f);
        Invoke(nameof(FinishLevel), WinDelay);
    }

    public void FinishLevel() => World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>()?.ShowLevelWin();
}
