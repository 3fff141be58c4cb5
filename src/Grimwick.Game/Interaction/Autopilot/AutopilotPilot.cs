using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Plays whatever level is loaded by its authored solution path, through scripted stick and
/// button input: the same controls a player uses. A reloaded level (a retry) is picked up again.
/// </summary>
public sealed class AutopilotPilot
{
    private readonly ScriptedInput _scripted;
    private readonly ScriptedAutopilotInput _input;
    private AutopilotPath? _driven;

    private AutopilotPilot(ScriptedInput scripted)
    {
        _scripted = scripted;
        _input = new ScriptedAutopilotInput(scripted);
    }

    /// <summary>The path being played, once a level has made one.</summary>
    public AutopilotPath? Path => _driven;

    /// <summary>On a headless host, which copies the scripted input into the world each frame.</summary>
    public static AutopilotPilot Attach(HeadlessHost host)
    {
        var pilot = new AutopilotPilot(new ScriptedInput(host));
        host.BeforeFrame += pilot.Follow;
        return pilot;
    }

    /// <summary>For a host that calls <see cref="BeforeFrame"/> itself, after it has read its own devices.</summary>
    public static AutopilotPilot Standalone() => new(new ScriptedInput());

    /// <summary>Takes up the level's path if need be, then puts the pilot's hands on the world's input.</summary>
    public void BeforeFrame(World world)
    {
        _scripted.ApplyTo(world.Input);
        Follow(world);
    }

    private void Follow(World world)
    {
        if (_driven is { IsDestroyed: false }) return;
        _driven = world.FindObjectOfType<AutopilotPath>();
        _driven?.Drive(_input);
    }
}
