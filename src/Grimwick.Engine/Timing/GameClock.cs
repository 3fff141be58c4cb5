namespace Grimwick.Engine.Timing;

/// <summary>
/// The world's clock. Scaled time drives gameplay, fixed steps, scaled waits and delayed calls;
/// unscaled time keeps running through a pause (time scale 0) for the screens that need it.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Longest scaled frame the simulation accepts; longer hitches are clipped so a stall cannot snowball into fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be zero or positive");
            _timeScale = value;
        }
    }

    /// <summary>
    /// While set, scaled time stands still whatever <see cref="TimeScale"/> says, and the scale set
    /// meanwhile applies once it is let go: a full-screen panel holds the game without losing a
    /// pause that was asked for under it.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>Scaled seconds since the world started (the fixed-step time while a fixed step runs).</summary>
    public float Time => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Scaled seconds of this frame (the fixed step length while a fixed step runs).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameTime { get; private set; }
    public float FrameDeltaTime { get; private set; }
    public float FixedTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }

    private float _fixedAccumulator;

    internal void BeginFrame(float realDeltaSeconds)
    {
        if (realDeltaSeconds < 0f || float.IsNaN(realDeltaSeconds)) realDeltaSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDeltaSeconds;
        UnscaledTime += realDeltaSeconds;
        FrameDeltaTime = Held ? 0f : MathF.Min(realDeltaSeconds, MaximumDeltaTime) * _timeScale;
        FrameTime += FrameDeltaTime;
        _fixedAccumulator += FrameDeltaTime;
    }

    /// <summary>Takes the next due fixed step, if any; the caller runs the step between this and <see cref="EndFixedStep"/>.</summary>
    internal bool TryBeginFixedStep()
    {
        // A small tolerance keeps float drift from dropping a step at exact multiples of the step length.
        if (_fixedAccumulator + 1e-6f < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
