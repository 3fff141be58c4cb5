using System.Collections;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Timing;

/// <summary>
/// A running timed routine: a C# iterator that yields waits. Yield null for the next frame, an
/// <see cref="IWait"/> (seconds, real-time seconds, a condition), <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitForFixedUpdate"/>, another <see cref="Routine"/> to wait for it, or an
/// <see cref="IEnumerator"/> to run it inline as a sub-routine.
/// A routine can itself be yielded or waited on; it keeps waiting while it runs.
/// </summary>
public sealed class Routine : IWait
{
    // The iterator running now, and those it was yielded from (made only when a routine nests one).
    private IEnumerator? _running;
    private Stack<IEnumerator>? _callers;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _running = body;
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal ResumePoint Point { get; private set; }
    internal IWait? Wait { get; private set; }
    internal Routine? Awaited { get; private set; }
    internal long YieldFrame { get; private set; }

    public bool KeepWaiting(GameClock clock) => IsRunning;

    internal void Stop()
    {
        IsRunning = false;
        _running = null;
        _callers?.Clear();
        Wait = null;
        Awaited = null;
    }

    /// <summary>Whether the routine is due in the given phase of the current frame.</summary>
    internal bool IsDue(ResumePoint phase, GameClock clock)
    {
        if (!IsRunning || Point != phase) return false;
        switch (phase)
        {
            case ResumePoint.EndOfFrame:
            case ResumePoint.AfterFixedStep:
                return true;
            default:
                if (clock.FrameCount <= YieldFrame) return false;
                if (Awaited != null) return !Awaited.IsRunning;
                return Wait == null || !Wait.KeepWaiting(clock);
        }
    }

    /// <summary>Runs the routine up to its next wait. Exceptions escape to the scheduler.</summary>
    internal void Advance(GameClock clock)
    {
        while (IsRunning)
        {
            if (_running is not { } top) { Stop(); return; }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }
            // The step may have stopped this routine (its object deactivated, say): nothing is left to run.
            if (!IsRunning) return;
            if (!moved)
            {
                _running = _callers is { Count: > 0 } ? _callers.Pop() : null;
                continue;
            }
            if (Suspend(top.Current, clock)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (a nested iterator).</summary>
    private bool Suspend(object? yielded, GameClock clock)
    {
        Wait = null;
        Awaited = null;
        YieldFrame = clock.FrameCount;
        switch (yielded)
        {
            case IEnumerator nested:
                (_callers ??= new Stack<IEnumerator>()).Push(_running!);
                _running = nested;
                return false;
            case WaitForEndOfFrame:
                Point = ResumePoint.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                Point = ResumePoint.AfterFixedStep;
                return true;
            case Routine other:
                Point = ResumePoint.Frame;
                Awaited = other;
                return true;
            case IWait wait:
                Point = ResumePoint.Frame;
                Wait = wait;
                wait.Begin(clock);
                return true;
            default:
                Point = ResumePoint.Frame;
                return true;
        }
    }
}

internal enum ResumePoint
{
    Frame,
    EndOfFrame,
    AfterFixedStep,
}
