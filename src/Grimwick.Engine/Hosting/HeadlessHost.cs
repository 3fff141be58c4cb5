using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Hosting;

/// <summary>
/// Runs a world without a window at fixed frame lengths, for tests and tools. Scripted input
/// goes in through <see cref="BeforeFrame"/>, which runs after the input frame begins. Background
/// scene loads finish on a fixed frame, so a run plays out the same on any machine.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World? world = null, float frameSeconds = 1f / 60f)
    {
        World = world ?? new World();
        World.Scenes.DeterministicLoads = true;
        FrameSeconds = frameSeconds;
    }

    public World World { get; }
    public float FrameSeconds { get; set; }
    public long FramesRun { get; private set; }

    /// <summary>Called at the start of each frame with the world, to set keys, pointer or anything else.</summary>
    public event Action<World>? BeforeFrame;

    public void RunFrame()
    {
        World.Input.BeginFrame();
        BeforeFrame?.Invoke(World);
        World.Step(FrameSeconds);
        FramesRun++;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !World.App.QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time has passed.</summary>
    public void StepSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }
}
