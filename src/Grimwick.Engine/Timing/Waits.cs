namespace Grimwick.Engine.Timing;

/// <summary>Something a routine can yield that decides for itself when the routine resumes.</summary>
public interface IWait
{
    /// <summary>Called once when the routine starts waiting on it.</summary>
    void Begin(GameClock clock) { }

    bool KeepWaiting(GameClock clock);
}

/// <summary>Resumes after the given seconds of scaled time; frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : IWait
{
    private float _until;
    public float Seconds { get; } = seconds;
    public void Begin(GameClock clock) => _until = clock.FrameTime + Seconds;
    public bool KeepWaiting(GameClock clock) => clock.FrameTime < _until;
}

/// <summary>Resumes after the given seconds of real time, also during a pause.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWait
{
    private float _until;
    public float Seconds { get; } = seconds;
    public void Begin(GameClock clock) => _until = clock.UnscaledTime + Seconds;
    public bool KeepWaiting(GameClock clock) => clock.UnscaledTime < _until;
}

public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting(GameClock clock) => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool KeepWaiting(GameClock clock) => condition();
}

/// <summary>Resumes after rendering, in the end-of-frame phase.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes right after the next fixed step (and its physics).</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
