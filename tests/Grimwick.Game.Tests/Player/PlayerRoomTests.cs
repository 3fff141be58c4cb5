/*
 * Plays the player template in the "dev/PlayerRoom" scene, loaded from the game's own content,
 * where the other player tests build their world in code. The constructor resets the statics,
 * loads the scene and finds the player by tag. Tests then put the player at a spot with Place,
 * move with Walk, and check where the player and camera rig end up.
 */
using System.Numerics;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Player;

/// <summary>The player template in the dev room, played with the desktop keys.</summary>
public sealed class PlayerRoomTests
{
    private readonly HeadlessHost _host;
    private readonly ScriptedInput _input;
    private readonly SceneObject _player;

    public PlayerRoomTests()
    {
        GameStatics.Reset(new InMemoryKeyValueStore());
        _host = new HeadlessHost(new World { RethrowScriptErrors = true });
        _input = new ScriptedInput(_host);
        // The content source has to be set before LoadScene, which looks the scene up in it.
        World.Scenes.Source = GameApp.CreateContentLibrary();
        World.Scenes.LoadScene("dev/PlayerRoom");
        _host.RunFrames(2);
        _player = World.FindWithTag(Constant.TAG.PLAYER)!;
    }

    private World World => _host.World;

    private void Place(Vector3 feet)
    {
        // Moves the player directly, without walking; the two frames let the components take in
        // the new position.
        _player.Transform.Position = feet;
        _host.RunFrames(2);
    }

    private void Walk(Key key, double seconds)
    {
        // The key is released before returning, so walks do not run into each other.
        _input.Hold(key);
        _host.StepSeconds(seconds);
        _input.Release(key);
        _host.RunFrames(2);
    }

    [Fact]
    public void The_player_walks_up_the_step_onto_the_platform()
    {
        Place(new Vector3(2.5f, 0f, 1.5f));
        // One second of walking from Z = 1.5 ends near -3.5. The height of 0.4 shows that the
        // player climbed the step and was not stopped in front of it.
        Walk(Key.W, 1.0);
        Assert.InRange(_player.Transform.Position.Z, -4.4f, -2.8f);
        Assert.Equal(0.4f, _player.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void The_player_hides_in_the_wardrobe_and_comes_out_again()
    {
        var rig = World.FindWithTag(Constant.TAG.PLAYER_CAM)!;
        var eyeHeight = rig.Transform.LocalPosition;
        // The HideManager sits on the hide button, which is inactive until the player is near, so
        // the search has to include inactive objects.
        var hiding = World.FindObjectOfType<HideManager>(includeInactive: true)!;
        var hideButton = hiding.Object;
        Assert.False(hideButton.ActiveSelf);

        Place(new Vector3(-1.5f, 0f, -3.5f));
        Walk(Key.A, 0.3);
        Assert.True(hideButton.ActiveSelf);

        // HidePlayer works as a toggle: the first call moves the camera rig to "hidePos", the
        // second brings it back. Each move takes time, hence the long waits before the exact
        // comparisons.
        hiding.HidePlayer();
        _host.StepSeconds(3);
        Assert.Equal(World.Find("Room/Wardrobe/HideVolume/hidePos")!.Transform.Position, rig.Transform.Position);

        hiding.HidePlayer();
        _host.StepSeconds(5);
        Assert.Equal(eyeHeight, rig.Transform.LocalPosition);
        var before = _player.Transform.Position;
        // Walking again proves that leaving the wardrobe gives control back to the player.
        Walk(Key.D, 0.5);
        Assert.True(_player.Transform.Position.X > before.X + 1f);
    }
}
