using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>The pranks and scripts of episode 1's later levels.</summary>
public class EpisodeOnePrankTests
{
    [Fact]
    public void Freeing_the_cat_swings_the_cage_open_sends_the_cat_off_and_spends_the_cage()
    {
        var scene = new InteractionScene(episode: 1, level: 4);
        var cage = scene.Spot<FreeCat>("Cage", Vector3.Zero);
        cage.door = scene.Object("CageDoor", Vector3.Zero);
        cage.cat = scene.Object("Cat", new Vector3(0.5f, 0f, 0f));
        cage.runTo = scene.Object("RunTo", new Vector3(4f, 0f, 3f));
        var callHer = scene.Object("CallHer", Vector3.Zero, active: false);
        cage.objectsToEnable = [callHer];
        cage.objectsEnableTime = [1f];

        scene.CameraAt(Vector3.Zero);
        scene.PressAction();
        scene.Step(2.5);

        Assert.Equal(250f, cage.door.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(new Vector3(4f, 0f, 3f), cage.cat.Transform.Position);
        Assert.True(callHer.ActiveSelf);
        Assert.False(cage.objCol!.Enabled);
        Assert.False(scene.ActionShown);

        // The cage is spent: walking back in offers nothing.
        scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        scene.CameraAt(Vector3.Zero);
        Assert.False(scene.ActionShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cupboard_swings_open_to_the_press_whether_or_not_the_pictures_are_in_it(bool picturesHere)
    {
        var scene = new InteractionScene(episode: 1, level: 6);
        var leaf = scene.Object("CupboardDoor", Vector3.Zero);
        var pictures = scene.Object("Pictures", Vector3.Zero, active: false);
        var cupboard = scene.Spot<Chokey>("Cupboard", Vector3.Zero);
        cupboard.targetChokey = picturesHere;
        cupboard.door = leaf;
        cupboard.pics = pictures;
        cupboard.doorOpenAngles = new Vector3(0f, -105f, 0f);

        scene.CameraAt(Vector3.Zero);
        scene.PressAction();
        scene.Step(1.2);

        Assert.Equal(picturesHere, pictures.ActiveSelf);
        Assert.Equal(255f, leaf.Transform.LocalEulerAngles.Y, 1);
        Assert.False(scene.ActionShown);
        Assert.False(cupboard.objCol!.Enabled);

        // Spent: a second visit offers no button.
        scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        scene.CameraAt(Vector3.Zero);
        Assert.False(scene.ActionShown);
    }
}
