using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The first level turns the player towards the coat's pin when they reach it: the pin ends up in the middle of the view.</summary>
public sealed class TurnTowardsToolTests : GameFixture
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(95f, 0f)]
    [InlineData(180f, 0f)]
    [InlineData(-130f, 0f)]
    [InlineData(0f, 120f)] // the view already turned on the body, as the look pad leaves it
    [InlineData(60f, -75f)]
    public void After_the_turn_the_pin_is_at_the_centre_of_the_view(float bodyYaw, float viewYaw)
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        OpenStoryLevel(1);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        var player = World.FindWithTag(Constant.TAG.PLAYER)!.Transform;
        var view = World.FindWithTag("MainCamera")!.Transform;
        var pin = World.Scenes.ActiveScene.FindByPath("Manager/E1L1/Tools/PinPickup/Pin")
            ?? World.FindObjectOfType<Grimwick.Game.Interaction.ToolCollectionTutorial>()!.mObject!;

        player.EulerAngles = new Vector3(0f, bodyYaw, 0f);
        view.Parent!.LocalEulerAngles = new Vector3(0f, viewYaw, 0f);
        player.Position = pin.Transform.Position with { Y = player.Position.Y } + new Vector3(1.3f, 0f, 0.1f);
        StepSeconds(1.5);

        var toPin = Vector3.Normalize(pin.Transform.Position - view.Position);
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(toPin, view.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < 4f, $"the pin is {off:F0} degrees off the centre of the view");
    }
}
