using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tweening;

/// <summary>
/// Advances the world's tweens once per frame, after Update, on scaled time (or real time for
/// tweens that ignore the time scale). A tween waits while its object is inactive and ends when
/// the object is destroyed.
/// </summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _added = [];
    private readonly Random _random = new(20240611);

    private TweenRunner(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.AfterUpdate, Step, SystemOrder.Tweens);
    }

    public static TweenRunner For(World world) => world.GetService(static w => new TweenRunner(w));

    public int Count => _running.Count(t => t.IsRunning) + _added.Count(t => t.IsRunning);

    public IEnumerable<Tween> TweensOf(SceneObject target) => _running.Concat(_added).Where(t => t.IsRunning && t.Target == target);

    internal void Add(Tween tween)
    {
        if (tween.Kind != TweenKind.Value)
            foreach (var other in TweensOf(tween.Target).ToArray())
                if (other.Kind == tween.Kind) other.Stop();
        _added.Add(tween);
    }

    internal void StopAll(SceneObject target)
    {
        foreach (var tween in TweensOf(target).ToArray()) tween.Stop();
    }

    /// <summary>A random vector within ±<paramref name="amount"/> per axis (seeded, so runs repeat).</summary>
    internal Vector3 RandomSigned(Vector3 amount) => new(
        amount.X * (2f * _random.NextSingle() - 1f),
        amount.Y * (2f * _random.NextSingle() - 1f),
        amount.Z * (2f * _random.NextSingle() - 1f));

    private void Step()
    {
        _running.AddRange(_added);
        _added.Clear();
        var clock = _world.Clock;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.Target.IsDestroyed) { tween.Stop(); continue; }
            if (!tween.IsRunning || !tween.Target.ActiveInHierarchy) continue;
            try
            {
                tween.Advance(tween.IgnoresTimeScale ? clock.UnscaledDeltaTime : clock.FrameDeltaTime);
            }
            catch (Exception ex)
            {
                tween.Stop();
                _world.ReportError(ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : ex, $"tween on '{tween.Target.Path}'");
            }
        }
        _running.RemoveAll(static t => !t.IsRunning);
    }
}
