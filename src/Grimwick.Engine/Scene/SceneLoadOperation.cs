using Grimwick.Engine.Timing;

namespace Grimwick.Engine.Scene;

/// <summary>A scene load in progress; a routine can yield it to wait until the scene is active (or failed).</summary>
public sealed class SceneLoadOperation : IWait
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }

    /// <summary>When the load was asked for, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp.</summary>
    public long RequestedAt { get; } = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>0 while reading, 0.9 when read and waiting to become active, 1 when active.</summary>
    public float Progress { get; internal set; }

    /// <summary>Why the load failed, when it did; the previous scene stays.</summary>
    public string? Error { get; internal set; }

    internal Task<IScenePlan>? Preparation { get; set; }
    internal long RequestedFrame { get; init; }

    public bool KeepWaiting(GameClock clock) => !IsDone;
}
