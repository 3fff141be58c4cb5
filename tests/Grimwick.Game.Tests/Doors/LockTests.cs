/*
 * Checks what closes doors off or makes them usable: lock volumes, randomly chosen locks, a card,
 * and the bounds of the early levels. Doors and volumes are placed as trigger boxes, and a step of
 * the scene lets the scripts find each other or read the stored progress. The tests then read
 * flags on the doors, locks and colliders without trying to open a door.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Tests.Interaction;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Doors;

public class LockTests
{
    private readonly InteractionScene _scene = new();

    private DoorManual DoorAt(Vector3 position, string tag = "Untagged")
    {
        var obj = _scene.Object("Door", position);
        obj.Tag = tag;
        var box = obj.AddComponent<BoxCollider>();
        box.isTrigger = true;
        return obj.AddComponent<DoorManual>();
    }

    /// <summary>
    /// Names the object after its component type and gives it a trigger box of default size, so a
    /// test decides what it overlaps by position alone.
    /// </summary>
    private T Volume<T>(Vector3 position) where T : Component, new()
    {
        var obj = _scene.Object(typeof(T).Name, position);
        obj.AddComponent<BoxCollider>().isTrigger = true;
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_lock_volume_closes_off_the_door_it_overlaps_and_a_disabler_only_marked_doors()
    {
        var locked = DoorAt(Vector3.Zero);
        Volume<DoorLock>(Vector3.Zero);
        // The three doors stand 10 units apart, so each volume can reach only the door at its own
        // position. The unmarked and the marked door get the same kind of disabler and differ only
        // in their tag.
        var unmarked = DoorAt(new Vector3(10f, 0f, 0f));
        var marked = DoorAt(new Vector3(20f, 0f, 0f), Constant.TAG.KEY_UNLOCK_DOOR);
        Volume<DisableDoor>(new Vector3(10f, 0f, 0f));
        Volume<DisableDoor>(new Vector3(20f, 0f, 0f));
        _scene.Step(0.1);

        Assert.True(locked.isClosedDoor);
        Assert.False(unmarked.isClosedDoor);
        Assert.True(marked.isClosedDoor);
    }

    [Fact]
    public void Random_locks_between_one_and_three_switch_on_one_or_two_distinct_locks()
    {
        // Collects the distinct counts seen over 40 runs. The maximum of 3 is exclusive, so 1 and
        // 2 must both turn up and any other count fails. If both are equally likely, the chance of
        // missing one is about 2 in 2 to the power of 40.
        var counts = new HashSet<int>();
        for (var run = 0; run < 40; run++)
        {
            // Each run gets four new inactive locks, so locks switched on in earlier runs don't
            // enter its count.
            var locks = Enumerable.Range(0, 4).Select(i => _scene.Object($"Lock{run}_{i}", Vector3.Zero, active: false)).ToList();
            var chooser = _scene.Object("Locks" + run, Vector3.Zero).AddComponent<DoorLocks>();
            chooser.minlockedDoor = 1;
            chooser.maxlockedDoor = 3;
            chooser.doorLocks = [.. locks];
            _scene.Step(0.02);
            counts.Add(locks.Count(l => l.ActiveSelf));
        }
        Assert.Equal([1, 2], counts.Order());
    }

    [Fact]
    public void A_card_lock_comes_alive_once_the_player_picked_up_its_card()
    {
        var card = Volume<CardState>(new Vector3(5f, 1f, 0f));
        var door = _scene.Object("LabDoor", Vector3.Zero);
        var doorVolume = door.AddComponent<BoxCollider>();
        // The door's volume starts switched off, and its being enabled is what shows that the card
        // worked.
        doorVolume.Enabled = false;
        var state = door.AddComponent<DoorState>();
        state.doorCard = card;
        var player = _scene.Object("Player", new Vector3(20f, 1f, 0f));
        player.Tag = Constant.TAG.PLAYER;
        player.AddComponent<SphereCollider>();
        _scene.Step(0.1);
        Assert.False(doorVolume.Enabled);

        // Walking into the card's volume is the whole pickup. Within this step the card must
        // vanish and the door must react to it.
        player.Transform.Position = new Vector3(5f, 1f, 0f);
        _scene.Step(0.1);

        Assert.False(card.Object.ActiveSelf);
        Assert.True(doorVolume.Enabled);
        Assert.True(state.cardUsed);
    }

    [Theory]
    [InlineData(1, 2, true, false)]
    [InlineData(1, 5, false, false)]
    [InlineData(2, 2, false, false)]
    public void The_first_levels_of_episode_1_keep_the_player_in_their_area(int episode, int storedLevel, bool level2DoorLocked, bool level1DoorLocked)
    {
        // Rules and stored level are set before the step in which the area decides what to lock.
        // Only episode 1 with stored level 2 closes the second group of doors. Level 5, or episode
        // 2, leaves both groups open.
        StoryRules.Use(_scene.World, episode, 1);
        PreferenceManager.setCurrentLevel(storedLevel);
        var level1Door = DoorAt(new Vector3(0f, 0f, 0f));
        var level2Door = DoorAt(new Vector3(10f, 0f, 0f));
        var area = _scene.Object("Bounds", Vector3.Zero).AddComponent<LevelBoundedArea>();
        area.doorsGameObjects = [level1Door];
        area.doorsGameObjects2 = [level2Door];
        _scene.Step(0.05);
        Assert.Equal(level2DoorLocked, level2Door.isClosedDoor);
        Assert.Equal(level1DoorLocked, level1Door.isClosedDoor);
    }
}
