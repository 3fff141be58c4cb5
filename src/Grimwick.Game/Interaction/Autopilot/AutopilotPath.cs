using System.Numerics;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Player;

namespace Grimwick.Game.Interaction;

/// <summary>
/// A level's authored solution, played through the player's own controls: it walks by the
/// navigation mesh with the movement stick, waits where she must not see, and presses the same
/// buttons a player taps. Idle until <see cref="Drive"/> hands it the input to use.
/// </summary>
public sealed class AutopilotPath : Component
{
    public const float RepathSeconds = 1f;
    /// <summary>
    /// A walk the game has held this long (real seconds) gives way to the next step: a tutorial
    /// stopped the game, or the player's legs, to ask for that step.
    /// </summary>
    public const float HeldWalkGivesWay = 0.5f;
    /// <summary>Facing within this many degrees counts as looking at a point.</summary>
    public const float LookTolerance = 8f;

    public List<AutopilotStep> steps = [];

    private readonly NavSteering _steering = new();
    private IAutopilotInput? _input;
    private int _step;
    private float _stepTime;
    private float _sinceRepath;
    private float _heldTime;
    private bool _stepStarted;

    public int CurrentStep => _step;
    public bool Finished => _step >= steps.Count;

    public void Drive(IAutopilotInput input)
    {
        _input = input;
        _step = 0;
        _stepStarted = false;
    }

    protected override void Update()
    {
        if (_input == null) return;
        _input.SetAction(false);
        // Like a player, the pilot has the controls once the opening flight is over.
        if (!Constant.isCinematicEnd) return;
        if (Finished)
        {
            _input.SetStick(Vector2.Zero);
            return;
        }
        var step = steps[_step];
        if (!_stepStarted) BeginStep(step);
        _stepTime += Clock.UnscaledDeltaTime;
        if (Run(step)) NextStep();
    }

    private void BeginStep(AutopilotStep step)
    {
        _stepStarted = true;
        _stepTime = 0f;
        _sinceRepath = 0f;
        _heldTime = 0f;
        Log.Write($"autopilot: step {_step + 1} {step.action} {step.target}{step.button}");
        if (step.action == AutopilotAction.WalkTo) Replan(step);
    }

    private void NextStep()
    {
        _input!.SetStick(Vector2.Zero);
        _input.SetLook(Vector2.Zero);
        _step++;
        _stepStarted = false;
    }

    /// <summary>Does one frame of the step; true once it is done.</summary>
    private bool Run(AutopilotStep step)
    {
        switch (step.action)
        {
            case AutopilotAction.WalkTo:
                return Walk(step);
            case AutopilotAction.Wait:
                return _stepTime >= step.seconds;
            case AutopilotAction.WaitTeacherNear:
                return TimedOut(step) || TeacherDistance(step) <= step.radius;
            case AutopilotAction.WaitTeacherAway:
                return TimedOut(step) || TeacherDistance(step) > step.radius;
            case AutopilotAction.PressAction:
                _input!.SetAction(true);
                return true;
            case AutopilotAction.PressButton:
                PressButton(step.button);
                return true;
            case AutopilotAction.LookAt:
                return Look(step);
            default:
                return true;
        }
    }

    private bool Walk(AutopilotStep step)
    {
        var player = Player;
        var target = Point(step.target);
        if (player == null || target == null) return true;
        var arrived = Flat(_steering.Destination - player.Position).Length() <= step.radius;
        _heldTime = WalkingHeld ? _heldTime + Clock.UnscaledDeltaTime : 0f;
        if (arrived || _heldTime >= HeldWalkGivesWay)
        {
            _input!.SetStick(Vector2.Zero);
            return true;
        }
        _sinceRepath += Clock.DeltaTime;
        if (_sinceRepath >= RepathSeconds) Replan(step);
        _input!.SetStick(_steering.Stick(player.Position, Facing));
        return false;
    }

    private bool Look(AutopilotStep step)
    {
        var target = Point(step.target);
        if (target == null || TimedOut(step)) return true;
        var forward = Flat(Facing);
        var wanted = Flat(target.Value - (Player?.Position ?? Vector3.Zero));
        if (forward.LengthSquared() < 1e-8f || wanted.LengthSquared() < 1e-8f) return true;
        var yawError = SignedYaw(Vector3.Normalize(forward), Vector3.Normalize(wanted));
        if (MathF.Abs(yawError) <= LookTolerance) return true;
        _input!.SetLook(new Vector2(Math.Clamp(yawError / 45f, -1f, 1f), 0f));
        return false;
    }

    // Degrees to turn right (positive) to go from one ground direction to the other.
    private static float SignedYaw(Vector3 from, Vector3 to)
    {
        var cross = Vector3.Cross(from, to).Y;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f)) * 180f / MathF.PI;
        return cross < 0f ? angle : -angle;
    }

    private void Replan(AutopilotStep step)
    {
        _sinceRepath = 0f;
        var player = Player;
        var target = Point(step.target);
        if (player != null && target != null) _steering.Plan(NavigationWorld.Of(World).Mesh, player.Position, target.Value);
    }

    private void PressButton(string name)
    {
        var button = SceneLookup.Find(World, name)?.GetComponent<Button>();
        if (button != null && button.IsInteractable) button.Click();
        else Log.Write($"autopilot: no pressable button '{name}'");
    }

    private bool TimedOut(AutopilotStep step) => step.timeout > 0f && _stepTime >= step.timeout;

    private float TeacherDistance(AutopilotStep step)
    {
        var teacher = World.FindWithTag(Constant.TAG.ENEMY)?.Transform;
        var point = Point(step.target);
        return teacher == null || point == null ? float.PositiveInfinity : Flat(teacher.Position - point.Value).Length();
    }

    private Vector3? Point(string path)
    {
        // Points are named inside the level (its own "Solution/..." objects) unless the path starts at the scene with '/'.
        var found = (path.StartsWith('/') ? null : Transform.Find(path)?.Object) ?? SceneLookup.Find(World, path);
        if (found == null) Log.Write($"autopilot: no point '{path}'");
        return found?.Transform.Position;
    }

    // The body the player's own camera rig sits on: in an online match the teacher's too, and never the other side's copy.
    private Transform? Player => World.FindWithTag(Constant.TAG.PLAYER_CAM)?.Transform.Root ?? World.FindWithTag(Constant.TAG.PLAYER)?.Transform;

    /// <summary>The game is paused, or something (a tutorial, a prank) has stopped the player's legs.</summary>
    private bool WalkingHeld =>
        Clock.TimeScale == 0f || Clock.Held
        || Player?.Object.GetComponent<Controller3DExample>() is { } legs && (!legs.isActive || legs.movementSpeed <= 0f);

    private Vector3 Facing =>
        (World.FindWithTag(Constant.TAG.MAIN_CAMERA) ?? World.FindWithTag(Constant.TAG.PLAYER_CAM))?.Transform.Forward ?? -Vector3.UnitZ;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
