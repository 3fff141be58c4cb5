/*
 * Checks the teacher built from the content library's own template instead of one assembled in the
 * test. The constructor makes a world with a 20 x 20 floor and a player, instantiates the template
 * at the origin and keeps her route and animator. Tests then drive her through a route, a state
 * change or a sound call, run some frames and read the animator, the lip sync or the subtitles.
 * xUnit creates the class anew for each test case, so each case starts with its own world and
 * teacher.
 */
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;
using static Grimwick.Game.Tests.Enemy.TeacherScene;

namespace Grimwick.Game.Tests.Enemy;

/// <summary>The teacher as the levels get her: the template, her rig's animator and her voice.</summary>
public sealed class TeacherTemplateTests
{
    private readonly World _world = new() { RethrowScriptErrors = true };
    private readonly HeadlessHost _host;
    private readonly SceneObject _teacher;
    private readonly WayPointMovement _route;
    private readonly Animator _animator;

    public TeacherTemplateTests()
    {
        GameStatics.Reset(new InMemoryKeyValueStore());
        CentralVariables.GAME_TYPE = gType.single;
        _host = new HeadlessHost(_world, Frame);
        NavigationWorld.Of(_world).Mesh = NavMesh.Build([[V(-10, 0, -10), V(10, 0, -10), V(10, 0, 10), V(-10, 0, 10)]]);
        var player = _world.CreateObject("Player");
        player.Tag = Constant.TAG.PLAYER;
        // Near the far corner of the floor, almost 13 m from the teacher at the origin.
        player.Transform.Position = V(9, 0, 9);
        // Comes after the mesh and the tagged player, so both are already there when her
        // components first run. No frame has run when the constructor ends, which lets a test add
        // objects before her first one.
        _teacher = GameApp.CreateContentLibrary().LoadTemplate("gameplay/Teacher").Instantiate(_world, position: V(0, 0, 0));
        _route = _teacher.GetComponent<WayPointMovement>()!;
        _animator = _teacher.GetComponentInChildren<Animator>()!;
    }

    private WayPoint AddWayPoint(Vector3 at)
    {
        var obj = _world.CreateObject("Stop");
        obj.Tag = Constant.TAG.WAY_POINT;
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.5f, 2f, 0.5f);
        box.center = new Vector3(0f, 1f, 0f);
        var point = obj.AddComponent<WayPoint>();
        // At 3 m/s a leg of 4 m takes about 1.3 s; the run times in the route test rest on this.
        point.navAgentSpeedToReach = 3f;
        return point;
    }

    /// <summary>
    /// Drops a part of a frame rather than rounding, so a run can end up to one frame short. Checks
    /// here need more margin than that.
    /// </summary>
    private void Run(float seconds) => _host.RunFrames((int)(seconds / Frame));

    [Fact]
    public void Her_animator_plays_the_state_of_each_leg_and_arrival_of_her_route()
    {
        var kitchen = AddWayPoint(V(4, 0, 0));
        kitchen.animationToPlay = Enemy_States.Cooking;
        kitchen.waitTime = 3f;
        var couch = AddWayPoint(V(4, 0, 4));
        // The kitchen leaves this unset, and the leg to it is expected to use the walk.
        couch.animationToReach = Enemy_States.Run;
        couch.animationToPlay = Enemy_States.PinReaction;
        // She needs about 1.3 s to the kitchen, waits there for 3 s and reaches the couch roughly
        // 5.7 s after the start. The checks fall at 0.5, 2.5, 4.5 and 7 s, each well inside one
        // leg or stop, so changing a distance, speed or wait means working them out again.
        _route.Init([kitchen, couch], 0f, false);

        Run(0.5f);
        Assert.Equal("Walk", _animator.GetCurrentStateName(0));
        Run(2f);
        Assert.Equal("Cooking", _animator.GetCurrentStateName(0));
        Run(2f);
        Assert.Equal("Run", _animator.GetCurrentStateName(0));
        Run(2.5f);
        Assert.Equal("PinReaction", _animator.GetCurrentStateName(0));
    }

    [Fact]
    public void A_waypoint_line_is_spoken_through_her_lip_sync_with_its_subtitle_under_the_picture()
    {
        var subtitleObject = _world.CreateObject("Subtitle");
        var subtitles = subtitleObject.AddComponent<Subtitles>();
        // The text sits on the same object as the subtitles, so hiding that object hides the words
        // too.
        subtitles.line = subtitleObject.AddComponent<Text>();
        var landing = AddWayPoint(V(3, 0, 0));
        landing.Dialogue = "who_is_there";
        landing.WaitToPlayDialogue = 0.5f;
        _route.Init([landing], 0f, false);
        var lipSync = _teacher.GetComponentInChildren<LipSync>()!;

        // The outcome of the wait is not asserted here; if no line starts within 5 s, the checks
        // that follow fail instead.
        _host.RunUntil(() => lipSync.IsPlaying, (int)(5 / Frame));
        Assert.Equal(VoiceLines.Caption("who_is_there"), subtitles.Shown);
        Assert.Equal("who_is_there", lipSync.Clip!.Name);

        // Waits out the clip and the time the subtitle lingers after it, with 0.2 s to spare,
        // before expecting an empty line and a hidden object.
        Run(lipSync.Clip.Length + Subtitles.LingerSeconds + 0.2f);
        Assert.Equal("", subtitles.Shown);
        Assert.False(subtitleObject.ActiveSelf);

        // The subtitle object is inactive at this point, so the new line must also switch it back
        // on.
        _teacher.GetComponentInChildren<SituationSounds>()!.ShoutBeforeleave();
        Assert.Equal(VoiceLines.Caption("shout_before_leave"), subtitles.Shown);
        Assert.True(subtitleObject.ActiveSelf);

        // The line is remembered between lines, but one that went with its scene gives way to the next.
        _world.Destroy(subtitleObject);
        var nextObject = _world.CreateObject("Subtitle");
        var next = nextObject.AddComponent<Subtitles>();
        next.line = nextObject.AddComponent<Text>();
        // Gives the new subtitles a few frames to start before a line is spoken.
        Run(0.1f);
        _teacher.GetComponentInChildren<SituationSounds>()!.ShoutBeforeleave();
        Assert.Equal(VoiceLines.Caption("shout_before_leave"), next.Shown);
    }

    /// <summary>
    /// Each case pairs an animation state with the face trigger and the voice line its clip should
    /// set off. The state is changed directly, so no route is needed.
    /// </summary>
    [Theory]
    [InlineData(Enemy_States.PinReaction, "Pain", "pin_reaction")]
    [InlineData(Enemy_States.FingerTrapped, "Pain", "mouse_trap")]
    [InlineData(Enemy_States.ShoutBeforeLeave, "Angry", "shout_before_leave")]
    public void A_reaction_clip_changes_her_face_and_speaks_its_line_at_its_marked_frame(Enemy_States state, string face, string line)
    {
        var subtitleObject = _world.CreateObject("Subtitle");
        var subtitles = subtitleObject.AddComponent<Subtitles>();
        subtitles.line = subtitleObject.AddComponent<Text>();
        // Lets the subtitles and the teacher start before the reaction; a line spoken earlier
        // could find nothing to show it.
        Run(0.1f);

        _teacher.GetComponent<EnemyAnimationController>()!.ChangeAnimationState(state, 1f);
        // The clip has to play on for its marks to be reached, so face and caption are checked
        // after 0.6 s and not at once.
        Run(0.6f);

        Assert.True(_animator.IsTriggerSet(face), $"no {face} face");
        Assert.Equal(VoiceLines.Caption(line), subtitles.Shown);
    }

    /// <summary>
    /// The first case names a shout in the level's rules; the second leaves the rules at their
    /// default and expects ShoutInFear.
    /// </summary>
    [Theory]
    [InlineData(Enemy_States.ShoutBeforeLeave, Enemy_States.ShoutBeforeLeave)]
    [InlineData(null, Enemy_States.ShoutInFear)]
    public void Her_fear_shout_is_the_one_the_level_names(Enemy_States? named, Enemy_States expected)
    {
        var rules = new LevelRules();
        if (named is { } shout) rules.fearShout = shout;
        CurrentPlay.Of(_world).Rules = rules;
        var animation = _teacher.GetComponent<EnemyAnimationController>()!;

        animation.FearShout();

        Assert.Equal(expected, animation.State);
        // No frame has run since the call, so the state and the animator's parameter must change
        // together, at once. The parameter holds the number of the enum value.
        Assert.Equal((int)expected, _animator.GetInteger(EnemyAnimationController.StateParameter));
    }

    [Fact]
    public void Hands_blend_onto_their_targets_and_back_to_the_animation_in_about_a_second()
    {
        var target = _world.CreateObject("Tray handle");
        target.Transform.Position = V(0.4f, 1.1f, 0.5f);
        var ik = _animator.Object.AddComponent<CharacterIK>();
        ik.Hand_Target_R = target.Transform;
        ik.isActiveIK = true;

        Run(1f);
        // Around 0.6 after one second means a rise of about 0.6 per second; two seconds would give
        // 1.2, and the next check shows the weight stopping at 1.
        Assert.InRange(ik.weight, 0.55f, 0.65f);
        Run(1f);
        Assert.Equal(1f, ik.weight, 2);
        var hand = _animator.GetBone("hand_r")!;
        // A full weight alone would not prove that the arm moved, so the hand bone itself must be
        // within 0.1 of the target.
        Assert.True(Vector3.Distance(hand.Position, target.Transform.Position) < 0.1f, $"hand at {hand.Position}");

        ik.isActiveIK = false;
        Run(0.5f);
        // The way back is quicker, about 1 per second: half a second takes the weight from 1 to
        // about 0.5, and after 1.1 s it rests at 0 without going below.
        Assert.InRange(ik.weight, 0.45f, 0.6f);
        Run(0.6f);
        Assert.Equal(0f, ik.weight, 2);
    }

    [Fact]
    public void Every_voiced_line_is_long_enough_to_read_and_loud_enough_to_move_her_mouth()
    {
        foreach (var name in VoiceLines.Names)
        {
            var clip = VoiceLines.Clip(_world, name);
            // Asks for 0.15 s per word of the caption, so a line of six words must last at least
            // 0.9 s.
            Assert.True(clip.Length >= VoiceLines.Caption(name)!.Split(' ').Length * 0.15f, $"'{name}' is too short for its words");
            // Looks at the loudest sample in either direction, since a waveform swings below zero
            // as well as above.
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, $"'{name}' is too quiet");
        }
    }
}
