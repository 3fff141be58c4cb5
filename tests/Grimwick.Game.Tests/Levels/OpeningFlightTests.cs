using Grimwick.Engine.Rendering;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The opening flight of a real level flies its route through the air and hands over to the player's view.</summary>
public class OpeningFlightTests : GameFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_flight_flies_its_route_then_the_player_sees_again(int level)
    {
        OpenStoryLevel(level);
        StepFrames(2); // the manager and the level spawner start: the level is built
        var flight = World.FindObjectOfType<CameraWaypointMovement>()!;
        var start = flight.Transform.Position;
        var playerView = World.FindObjectOfType<GameManager>()!.camObject!.GetComponentInChildren<Camera>(includeInactive: true)!;
        Assert.Equal(1f, playerView.farClip);
        var hud = World.FindObjectOfType<Grimwick.Game.Level.HUD>()!;
        var assistant = World.FindObjectOfType<Grimwick.Game.Interaction.Assistant>()!;

        // While the house is shown, only the assistant is up: it types the mission, the play controls wait.
        Assert.True(Host.RunUntil(() => assistant.instruction!.text.Length > 10, 60 * 20), "the assistant typed no mission");
        Assert.True(assistant.Panel!.ActiveInHierarchy);
        Assert.False(hud.HUDITems!.ActiveSelf);

        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the flight never ended");
        StepFrames(1);
        Assert.True(hud.HUDITems.ActiveSelf);
        Assert.False(assistant.Object.ActiveSelf);

        var last = flight.wayPointsData[^1].Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(last, flight.Transform.Position) < 0.1f, "the flight did not reach its last waypoint");
        Assert.NotEqual(start, flight.Transform.Position);
        Assert.False(flight.GetComponent<Camera>()!.Enabled);
        Assert.Equal(30f, playerView.farClip);
    }
}
