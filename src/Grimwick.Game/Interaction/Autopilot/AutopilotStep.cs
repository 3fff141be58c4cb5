using Grimwick.Engine.Content;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Interaction;

/// <summary>What one step of an authored solution does.</summary>
public enum AutopilotAction
{
    /// <summary>Walk by the navigation mesh until within <c>radius</c> of <c>target</c>.</summary>
    WalkTo,
    /// <summary>Stand still for <c>seconds</c> of real time (tutorial pauses count).</summary>
    Wait,
    /// <summary>Stand still until the teacher is within <c>radius</c> of <c>target</c> (she is in that room).</summary>
    WaitTeacherNear,
    /// <summary>Stand still until the teacher is farther than <c>radius</c> from <c>target</c> (she left that room).</summary>
    WaitTeacherAway,
    /// <summary>Press the action button once.</summary>
    PressAction,
    /// <summary>Tap the on-screen button named <c>button</c> (door open or close, hide...).</summary>
    PressButton,
    /// <summary>Turn with the look stick until the camera faces <c>target</c>.</summary>
    LookAt,
}

/// <summary>One step of an authored solution path.</summary>
public sealed class AutopilotStep
{
    public AutopilotAction action;
    /// <summary>Object path of the point or anchor the step is about (scene-absolute paths start with "/").</summary>
    [ObjectPath] public string target = "";
    public float seconds;
    public float radius = 0.6f;
    [ObjectPath(typeof(Button))] public string button = "";
    /// <summary>Gives up waiting for the teacher, or turning, after this many seconds (0: no limit).</summary>
    public float timeout;
}
