/*
 * Start runs a routine at once up to its first wait; Resume then advances those due in the given
 * phase and drops the finished ones.
 */
using System.Collections;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Timing;

/// <summary>Keeps the world's routines and resumes them in their frame phases.</summary>
internal sealed class RoutineScheduler(World world)
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        Run(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        // Stopped routines stay listed until Resume clears them, since removing them here would
        // shift the indexes of a Resume loop in progress.
        foreach (var routine in _routines)
            if (routine.Owner == owner) routine.Stop();
    }

    public void Resume(ResumePoint phase)
    {
        // Routines started during this pass land beyond the count; they have already run to their
        // first wait.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDue(phase, world.Clock)) Run(routine);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    private void Run(Routine routine)
    {
        try
        {
            routine.Advance(world.Clock);
        }
        catch (Exception ex)
        {
            world.ReportError(ex, $"routine of {routine.Owner?.Describe() ?? "the world"}");
        }
    }
}
