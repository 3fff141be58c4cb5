/*
 * Checks what the spawner builds when the gameplay scene starts. Each test writes its level
 * templates and the scene first, then sets the static level and episode numbers, and only then
 * calls OpenGamePlay, because the choice is read during the start steps. Afterwards the tests read
 * the built level, the player, the teacher and the restricted areas. Timed rules need further
 * stepping of the host.
 */
using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Rendering;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Level;

public sealed class LevelSpawnerTests : LevelFixture
{
    [Fact]
    public void The_manager_has_started_before_the_spawner_builds_even_when_the_spawner_comes_first()
    {
        WriteTwoLevelEpisode();
        Constant.CurrLevel = 1;
        // Set to true beforehand, so that false after the start proves it was reset.
        Constant.isCinematicEnd = true;
        OpenGamePlay();

        Assert.NotNull(Spawner.currentLevelObject);
        Assert.Same(Obj("Player/Rig"), Manager.camObject);
        Assert.True(Manager.hasKey(0));
        Assert.False(Constant.isCinematicEnd);
        Assert.Same(SoundManager.instance, Manager.soundManager);
        // The scene file gives this camera a far clip of 30, so the value read here was set during
        // the start.
        Assert.Equal(LevelSpawner.FarClipBeforeFlight, Obj("Player/Rig/Camera").GetComponent<Camera>()!.farClip);
    }

    [Fact]
    public void The_player_and_the_teacher_start_where_the_level_says_and_the_teacher_is_shown()
    {
        WriteTwoLevelEpisode();
        // Level 2 has its own start points, with the teacher turned by 45 degrees, so a mix-up
        // with level 1 would show.
        Constant.CurrLevel = 2;
        OpenGamePlay();

        var player = Obj("Player").Transform;
        var teacher = Obj("Teacher");
        Assert.Equal("E1L2", Spawner.currentLevelObject!.Object.Name);
        AssertNear(new Vector3(-4, 0, 6), player.Position);
        AssertNear(new Vector3(0, 0, -8), teacher.Transform.Position);
        Assert.Equal(45f, Angles.FromQuaternion(teacher.Transform.Rotation).Y, 2);
        // The scene file has the teacher inactive; being active means the start switched her on.
        Assert.True(teacher.ActiveSelf);
    }

    [Fact]
    public void A_replay_request_plays_that_level_and_is_used_up()
    {
        WriteTwoLevelEpisode();
        Constant.CurrLevel = 1;
        // The replay request wins over CurrLevel, becomes the new CurrLevel and falls back to 0,
        // so a later load does not replay again.
        Constant.ReplayLevel = 2;
        OpenGamePlay();

        Assert.Equal("E1L2", Spawner.currentLevelObject!.Object.Name);
        Assert.Equal((2, 2, 0), (LevelSpawner.currentLevel, Constant.CurrLevel, Constant.ReplayLevel));
    }

    [Theory]
    [InlineData(1, "One")]
    [InlineData(2, "Two")]
    [InlineData(3, "Three")]
    [InlineData(4, "Four")]
    [InlineData(7, "One")]
    public void The_episode_picks_its_level_list_and_unknown_episodes_play_the_first(int episode, string expected)
    {
        // Each episode gets one level with its own name, so the name of the built level tells
        // which list was used; episode 7 has no list and must give "One".
        foreach (var name in new[] { "One", "Two", "Three", "Four" }) WriteLevel(name, Vector3.Zero, 0, Vector3.One, 0);
        WriteGamePlay(["One"], ["Two"], ["Three"], ["Four"]);
        (Constant.CurrEP, Constant.CurrLevel) = (episode, 1);
        OpenGamePlay();

        Assert.Equal(expected, Spawner.currentLevelObject!.Object.Name);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Story_levels_close_off_the_restricted_areas_but_episode_3_keeps_them(int episode, bool closed)
    {
        WriteLevel("L", Vector3.Zero, 0, Vector3.One, 0);
        // WriteGamePlay replaces the level lists but keeps the other settings of the shipped
        // episode documents, including whether restricted areas are left alone.
        WriteGamePlay(["L"], ep3: ["L"]);
        (Constant.CurrEP, Constant.CurrLevel) = (episode, 1);
        OpenGamePlay();

        Assert.Equal(closed, !Obj("StoryOnly").ActiveSelf);
        Assert.Equal(closed, !Obj("Doors/Shed").GetComponent<DoorManual>()!.Enabled);
        Assert.Equal(closed, !Obj("Doors/Shed").GetComponent<BoxCollider>()!.Enabled);
        // The window works the other way round from the door: its collider starts disabled, and
        // closing the area turns it on as a barrier, while the shed's door script and collider are
        // turned off.
        Assert.Equal(closed, Obj("Windows/Attic").GetComponent<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(2, 1, false)]
    public void The_teachers_sight_goes_off_two_seconds_into_the_first_two_levels_of_episode_1(int episode, int level, bool switchedOff)
    {
        for (var n = 1; n <= 3; n++) WriteLevel($"E1L{n}", Vector3.Zero, 0, Vector3.One, 0, rules: ShippedRules($"Episode1_Level{n}"));
        // Written without rules of its own, so this level takes what episode 2 gives.
        WriteLevel("E2L1", Vector3.Zero, 0, Vector3.One, 0);
        WriteGamePlay(["E1L1", "E1L2", "E1L3"], ["E2L1"]);
        (Constant.CurrEP, Constant.CurrLevel) = (episode, level);
        // The flag is static, so it is cleared before the scene starts.
        AlertComponent.deactive = false;
        OpenGamePlay();

        // The two checks lie either side of the 2 s rule: 1.8 s is too early and 2.1 s is past it.
        // Level 3 of episode 1 sets no such time and keeps her sight.
        Host.StepSeconds(1.8);
        Assert.False(AlertComponent.deactive);
        Host.StepSeconds(0.3);
        Assert.Equal(switchedOff, AlertComponent.deactive);
    }

    [Fact]
    public void A_level_number_the_episode_does_not_have_builds_nothing_and_play_carries_on()
    {
        WriteTwoLevelEpisode();
        Constant.CurrLevel = 3;
        OpenGamePlay();
        // The world rethrows script errors, so these extra frames would fail the test if some
        // script could not cope without a level.
        Host.RunFrames(3);

        Assert.Null(Spawner.currentLevelObject);
        Assert.False(Obj("Teacher").ActiveSelf);
    }

    [Theory]
    [InlineData("\"Hints\": [\"Run Away...before she come..!!\"]", "\"Hints\": [\"Run away quickly\"]",
        "templates/levels/E1L1.json: object 'E1L1', component 'LevelData', field 'Hints[0]': no text table row for the key \"Run away quickly\"")]
    [InlineData("\"name\": \"TeacherStart\",", "\"name\": \"TeacherStart\", \"components\": [{ \"class\": \"WayPoint\", \"Dialogue\": \"hum\" }],",
        "templates/levels/E1L1.json: object 'E1L1/TeacherStart', component 'WayPoint', field 'Dialogue': no voice line or sound 'hum'")]
    public void A_level_naming_something_the_content_lacks_builds_nothing_and_says_where(string written, string broken, string message)
    {
        WriteTwoLevelEpisode();
        // This is a plain text replacement, so the old text must match what WriteLevel writes,
        // character for character; otherwise the level stays valid and gets built.
        EditLevel("E1L1", json => json.Replace(written, broken));
        var reported = new List<string>();
        // Subscribed before the scene opens, since the problem is reported while the level is
        // being built.
        ContentProblems.Of(World).Reported += reported.Add;
        Constant.CurrLevel = 1;
        OpenGamePlay();

        Assert.Null(Spawner.currentLevelObject);
        Assert.Equal([message], reported);
    }

    [Fact]
    public void A_bot_mode_level_sets_the_teacher_wandering_at_its_speed()
    {
        WriteLevel("Bot", Vector3.Zero, 0, Vector3.One, 0, botMode: true);
        WriteGamePlay(["Bot"]);
        Constant.CurrLevel = 1;
        OpenGamePlay();

        Assert.True(Obj("Teacher").GetComponent<WayPointMovement>()!.isGhost);
        // 1.25 is the EnemySpeed that WriteLevel puts into each template.
        Assert.Equal(1.25f, Obj("Teacher").GetComponent<Engine.Navigation.NavAgent>()!.speed);
    }

    /// <summary>
    /// Compares by distance, so small rounding errors in the float positions do not fail a test.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
