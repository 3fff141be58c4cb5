/*
 * Exercises four scripted pranks by building them in an InteractionScene, walking the camera or
 * teacher into trigger volumes and checking the resulting state. Interactive props go through the
 * shared action button, while the chandelier and the cat react to stepped frames alone. Time moves
 * only through the scene's steps, so a component added by a test does its per-frame work when the
 * scene is next stepped. Several events used here are static, and handlers are attached after the
 * scene has reset the game's static state.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>The pranks and scripts episode 2 adds: the side-table drawer, the locked room, the cat and the falling chandelier.</summary>
public class EpisodeTwoPrankTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_side_table_drawer_swings_open_on_the_pictures_only_where_they_hide(bool picturesHere)
    {
        var scene = new InteractionScene(episode: 2, level: 4);
        var drawer = scene.Object("Drawer", Vector3.Zero);
        var pictures = scene.Object("Pictures", Vector3.Zero, active: false);
        var table = scene.Spot<sideTable>("SideTable", Vector3.Zero);
        // This flag alone separates the two cases: with it the drawer turns to 90 degrees and the
        // pictures appear, without it the drawer stays at 0. Both cases use the spot up, hiding
        // the button and disabling its collider.
        table.targetChokey = picturesHere;
        table.door = drawer;
        table.pics = pictures;

        scene.CameraAt(Vector3.Zero);
        Assert.True(scene.ActionShown);
        scene.PressAction();
        scene.Step(1.2);

        Assert.Equal(picturesHere, pictures.ActiveSelf);
        Assert.Equal(picturesHere ? 90f : 0f, drawer.Transform.LocalEulerAngles.Y, 1);
        Assert.False(scene.ActionShown);
        Assert.False(table.objCol!.Enabled);
    }

    [Fact]
    public void A_locked_door_opens_to_the_action_button_only_once_its_key_is_held_and_is_an_ordinary_door_after()
    {
        var scene = new InteractionScene(episode: 2, level: 2);
        var door = scene.Object("GuestDoor", new Vector3(0f, 0f, 3f)).AddComponent<DoorManual>();
        var lockObject = scene.Object("Lock", Vector3.Zero);
        var volume = lockObject.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2f, 3f, 2f);
        var keyDoor = lockObject.AddComponent<OpenDoorByKey>();
        keyDoor.doorObject = door.Object;
        keyDoor.KeyID = 52;
        // The door starts as an ordinary one; stepping lets the lock's component run, after which
        // the door reports that it needs a key.
        scene.Step(0.05);
        Assert.True(door.key);

        scene.CameraAt(Vector3.Zero);
        Assert.True(scene.ActionShown);
        scene.PressAction();
        Assert.False(door.isOpen);
        Assert.True(scene.ActionShown);

        // The key arrives while the camera is still inside the volume, so the second press has to
        // consult the inventory afresh rather than rely on what was held on entry.
        scene.Manager.AddKeyToInventory(52);
        scene.PressAction();
        Assert.True(door.isOpen);
        Assert.False(door.key);
        Assert.False(scene.ActionShown);

        // Leaving the volume and coming back proves that the prompt stays away after unlocking,
        // not merely until the next entry.
        scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        scene.CameraAt(Vector3.Zero);
        Assert.False(scene.ActionShown);
    }

    [Fact]
    public void The_chandelier_falls_when_she_walks_under_it_and_only_then_does_her_fright_win_the_level()
    {
        var scene = new InteractionScene(episode: 2, level: 5);
        var won = 0;
        void Won() => won++;
        GameOutcome.Won += Won;
        try
        {
            var chandelier = scene.Object("Chandelier", new Vector3(0f, 3f, 0f));
            chandelier.Tag = Constant.TAG.CHANDLER;
            var body = chandelier.AddComponent<PhysicsBody>();
            body.useGravity = false;
            var under = Volume(scene, "UnderChandelier", new Vector3(0f, 0f, 0f), 3f);
            under.AddComponent<Gravity>();
            var fright = Volume(scene, "Fright", new Vector3(4f, 0f, 0f), 1f);
            fright.AddComponent<End>().winDelay = 1f;
            var reached = 0;
            Gravity.reached += () => reached++;
            var teacher = scene.Object("Teacher", new Vector3(4f, 1f, 0f));
            teacher.Tag = Constant.TAG.ENEMY;
            teacher.AddComponent<BoxCollider>().isTrigger = true;
            // The teacher already stands in the fright volume at x = 4 for two seconds, twice the
            // win delay, yet nothing is won because the chandelier still hangs.
            scene.Step(2);
            Assert.Equal(0, won);

            teacher.Transform.Position = new Vector3(0f, 1f, 0f);
            scene.Step(0.1);
            Assert.True(body.useGravity);
            Assert.Equal(1, reached);
            teacher.Transform.Position = new Vector3(4f, 1f, 0f);
            // With a win delay of 1 s, 0.5 s after her return is too early and 1.5 s is enough.
            scene.Step(0.5);
            Assert.Equal(0, won);
            scene.Step(1);
            Assert.Equal(1, won);
        }
        finally
        {
            // Won is static, so the handler is detached even when an assertion throws; otherwise
            // it would go on counting wins from other tests.
            GameOutcome.Won -= Won;
        }
    }

    [Fact]
    public void The_placed_cat_tells_its_listeners_every_frame_it_sits_there()
    {
        var scene = new InteractionScene(episode: 2, level: 5);
        var cat = scene.Object("CatOnSofa", Vector3.Zero, active: false);
        scene.Object("Sofa", Vector3.Zero).AddComponent<CatPlaced>().Cat = cat;
        var heard = 0;
        CatPlaced.CatPlace += () => heard++;
        scene.Step(0.5);
        Assert.Equal(0, heard);
        cat.SetActive(true);
        scene.Step(0.5);
        // Half a second at 60 frames per second is about 30 calls; the range allows five either
        // way for frame rounding.
        Assert.InRange(heard, 25, 35);
    }

    /// <summary>
    /// The box is 3 m high whatever its size, so only the footprint varies: size 3 reaches 1.5 m
    /// from the centre, which keeps the chandelier's volume clear of the fright volume starting at
    /// x = 3.5.
    /// </summary>
    private static SceneObject Volume(InteractionScene scene, string name, Vector3 position, float size)
    {
        var obj = scene.Object(name, position);
        var box = obj.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(size, 3f, size);
        return obj;
    }
}
