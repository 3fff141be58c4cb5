using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Plays whatever level is loaded by its authored solution path, through scripted stick and
/// button input on a headless host: the same controls a player uses. A reloaded level (a retry)
/// is picked up again.
/// </summary>
public sealed class AutopilotPilot
{
    private readonly ScriptedAutopilotInput _input;
    private AutopilotPath? _driven;

    private AutopilotPilot(HeadlessHost host)
    {
        _input = new ScriptedAutopilotInput(new ScriptedInput(host));
        host.BeforeFrame += world =>
        {
            if (_driven is { IsDestroyed: false }) return;
            _driven = world.FindObjectOfType<AutopilotPath>();
            _driven?.Drive(_input);
        };
    }

    /// <summary>The path being played, once a level has made one.</summary>
    public AutopilotPath? Path => _driven;

    public static AutopilotPilot Attach(HeadlessHost host) => new(host);
}
