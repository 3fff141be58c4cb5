using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Player;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The stun gun in a real level: out of reach it keeps its charge and says why; in reach it spends one and holds her.</summary>
public sealed class StunInLevelTests : GameFixture
{
    [Theory]
    [InlineData(25f, false)]
    [InlineData(4f, true)]
    public void Q_stuns_her_only_in_reach_and_says_so_when_she_is_not(float distance, bool stuns)
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        OpenStoryLevel(3);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        var charges = PreferenceManager.GetStunCounter();
        Assert.True(charges > 0);
        var teacher = World.FindWithTag(Constant.TAG.ENEMY)!.Transform;
        var player = World.FindWithTag(Constant.TAG.PLAYER)!.Transform;
        var away = Vector3.Normalize(teacher.Forward with { Y = 0f });
        player.Position = teacher.Position + away * distance;
        StepFrames(2);

        Press(Key.Q);

        var stunModule = World.FindObjectOfType<StunnModule>()!;
        Assert.Equal(stuns, stunModule.isStunned);
        Assert.Equal(stuns ? charges - 1 : charges, PreferenceManager.GetStunCounter());
        var toast = Toast.current!;
        Assert.Equal(!stuns, toast.IsShowing && toast.Message == StunnModule.NotInRangeKey); // where it shows: HudLayoutTests
    }
}
