/*
 * Carries one tween from request to completion handler. The factory methods build the tween and
 * add it to the world's TweenRunner, and each Advance call then moves it on by a time step.
 * Advance first uses up the delay, then calls Begin once to capture the start and end values,
 * moves the elapsed time according to the loop type, and writes the result through Apply. Only a
 * tween without a loop finishes by itself and reaches Complete.
 */
using System.Numerics;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Tweening;

/// <summary>
/// One running tween: it eases a transform's position, angles or scale (or shakes one of them, or
/// feeds a number to a callback) from where it stands when the tween begins to the requested end.
/// Start one with <see cref="MoveTo"/>, <see cref="RotateTo"/>, <see cref="ScaleTo"/>, the shakes or <see cref="ValueTo"/>.
/// </summary>
public sealed class Tween
{
    /// <summary>
    /// Used only to warn about misspelt names, ignoring case. A parameter newly read from the
    /// arguments must be added here too, or the log will call it ignored while it takes effect.
    /// </summary>
    private static readonly HashSet<string> KnownNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "position", "rotation", "scale", "amount", "x", "y", "z", "time", "speed", "islocal", "easetype", "looptype",
        "delay", "oncomplete", "oncompletetarget", "oncompleteparams", "ignoretimescale",
    };

    private readonly TweenArgs _args;
    private readonly Action<float>? _onValue;
    private float _delayLeft, _elapsed;
    /// <summary>
    /// While _backwards is set, on the return leg of a ping-pong, _elapsed counts down towards 0.
    /// </summary>
    private bool _begun, _backwards;
    /// <summary>
    /// For shakes _to holds the strength per axis, not an end value; number tweens use X alone.
    /// </summary>
    private Vector3 _from, _to;

    private Tween(SceneObject target, TweenKind kind, TweenArgs args, Action<float>? onValue = null)
    {
        Target = target;
        Kind = kind;
        _args = args;
        _onValue = onValue;
        // A negative time becomes 0, which makes an unlooped tween jump to its end on the first
        // step after the delay. Begin may replace this value when a speed is given.
        Duration = Math.Max(0f, args.GetFloat("time", 1f));
        _delayLeft = args.GetFloat("delay", 0f);
        Ease = args.GetEase(DefaultEase);
        Loop = args.GetLoop();
        IsLocal = args.GetBool("islocal", false);
        IgnoresTimeScale = args.GetBool("ignoretimescale", false);
        foreach (var name in args.Names)
            if (!KnownNames.Contains(name)) Log.Write($"tween on '{target.Path}': unknown parameter \"{name}\" ignored");
    }

    public SceneObject Target { get; }
    public TweenKind Kind { get; }
    public float Duration { get; private set; }
    public EaseType Ease { get; }
    public LoopType Loop { get; }
    public bool IsLocal { get; }
    public bool IgnoresTimeScale { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>The curve a request gets when it names no "easetype".</summary>
    public const EaseType DefaultEase = EaseType.EaseOutExpo;

    public static Tween MoveTo(SceneObject target, TweenArgs args) => Start(target, TweenKind.Move, Require(args, "position", "x", "y", "z"));
    public static Tween RotateTo(SceneObject target, TweenArgs args) => Start(target, TweenKind.Rotate, Require(args, "rotation", "x", "y", "z"));
    public static Tween ScaleTo(SceneObject target, TweenArgs args) => Start(target, TweenKind.Scale, Require(args, "scale", "x", "y", "z"));
    public static Tween ShakePosition(SceneObject target, TweenArgs args) => Start(target, TweenKind.ShakePosition, Require(args, "amount", "x", "y", "z"));
    public static Tween ShakeRotation(SceneObject target, TweenArgs args) => Start(target, TweenKind.ShakeRotation, Require(args, "amount", "x", "y", "z"));
    public static Tween ShakeScale(SceneObject target, TweenArgs args) => Start(target, TweenKind.ShakeScale, Require(args, "amount", "x", "y", "z"));

    /// <summary>Eases a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onValue"/>; the tween lives as long as <paramref name="owner"/>.</summary>
    public static Tween ValueTo(SceneObject owner, float from, float to, TweenArgs args, Action<float> onValue)
    {
        // Both ends are known here, so they are set now; Begin has no case for this kind and
        // leaves them alone.
        var tween = new Tween(owner, TweenKind.Value, args, onValue) { _from = new Vector3(from, 0f, 0f), _to = new Vector3(to, 0f, 0f) };
        TweenRunner.For(owner.World).Add(tween);
        return tween;
    }

    /// <summary>Stops every tween on the object where it stands.</summary>
    public static void Stop(SceneObject target) => TweenRunner.For(target.World).StopAll(target);

    /// <summary>
    /// Only clears the flag: the next Advance returns false before touching the target, and the
    /// completion handler is not called.
    /// </summary>
    public void Stop() => IsRunning = false;

    private static Tween Start(SceneObject target, TweenKind kind, TweenArgs args)
    {
        var tween = new Tween(target, kind, args);
        TweenRunner.For(target.World).Add(tween);
        return tween;
    }

    private static TweenArgs Require(TweenArgs args, params string[] anyOf)
    {
        // Checked before the tween is built, so a bad request throws with nothing added to the
        // runner. One axis is enough; WithAxes fills in the rest.
        if (!anyOf.Any(args.Has)) throw new ArgumentException($"tween request needs one of: {string.Join(", ", anyOf)}");
        return args;
    }

    /// <summary>Advances by this frame's time; false once the tween has ended.</summary>
    internal bool Advance(float deltaTime)
    {
        if (!IsRunning) return false;
        if (_delayLeft > 0f)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0f) return true;
            // The part of the step beyond the delay goes to the tween: 0.010 s left and a 0.016 s
            // step give it 0.006 s.
            deltaTime = -_delayLeft;
        }
        // The start is captured after the delay, not at the request, so movement of the target in
        // the meantime is respected.
        if (!_begun) Begin();

        _elapsed += _backwards ? -deltaTime : deltaTime;
        var finished = false;
        if (_elapsed >= Duration)
        {
            switch (Loop)
            {
                case LoopType.None: _elapsed = Duration; finished = true; break;
                // The overshoot carries into the next round: with a duration of 1, 1.1 becomes
                // 0.1. Zero duration is handled apart because a float remainder by 0 is NaN.
                case LoopType.Loop: _elapsed = Duration > 0f ? _elapsed % Duration : 0f; break;
                // Reflects the overshoot at the end: with a duration of 1, 1.1 becomes 0.9 on the
                // way back. The floor of 0 covers a step longer than the whole return leg.
                case LoopType.PingPong: _elapsed = Math.Max(0f, 2f * Duration - _elapsed); _backwards = true; break;
            }
        }
        else if (_elapsed <= 0f && _backwards)
        {
            // The same reflection at the start: -0.1 becomes 0.1 going forward, capped at one full
            // leg.
            _elapsed = Math.Min(Duration, -_elapsed);
            _backwards = false;
        }

        // Zero duration counts as complete, which avoids dividing 0 by 0.
        var progress = Duration > 0f ? _elapsed / Duration : 1f;
        Apply(progress);
        if (!finished) return true;
        // Cleared before the handler runs, so code called from it already sees this tween as
        // ended.
        IsRunning = false;
        Complete();
        return false;
    }

    private void Begin()
    {
        _begun = true;
        var transform = Target.Transform;
        switch (Kind)
        {
            case TweenKind.Move:
                _from = IsLocal ? transform.LocalPosition : transform.Position;
                _to = WithAxes(_args.GetVector("position") ?? _from);
                break;
            case TweenKind.Rotate:
                _from = IsLocal ? transform.LocalEulerAngles : transform.EulerAngles;
                var end = WithAxes(_args.GetVector("rotation") ?? _from);
                // The end is rebuilt as start plus a signed difference per axis, so it may pass
                // 360: a start of 350 and a difference of 20 give 370, and the interpolation turns
                // through just those 20 degrees.
                _to = _from + new Vector3(Angles.DeltaAngle(_from.X, end.X), Angles.DeltaAngle(_from.Y, end.Y), Angles.DeltaAngle(_from.Z, end.Z));
                break;
            case TweenKind.Scale:
                _from = transform.LocalScale;
                _to = WithAxes(_args.GetVector("scale") ?? _from);
                break;
            case TweenKind.ShakePosition:
            case TweenKind.ShakeRotation:
            case TweenKind.ShakeScale:
                _from = ShakenValue(transform);
                _to = WithAxes(_args.GetVector("amount") ?? Vector3.Zero);
                break;
        }
        // A positive speed overrides "time": a distance of 10 at speed 5 takes 2 seconds. For
        // rotations the distance is measured over the three angles in degrees. Shakes keep their
        // time.
        var speed = _args.GetFloat("speed", 0f);
        if (speed > 0f && Kind is TweenKind.Move or TweenKind.Rotate or TweenKind.Scale or TweenKind.Value)
            Duration = Vector3.Distance(_from, _to) / speed;
    }

    /// <summary>
    /// Single axes win over the vector, and absent ones keep the value passed in: "y" = 5 alone on
    /// a start of (1, 2, 3) gives (1, 5, 3). For shakes without an "amount", absent axes are 0 and
    /// stay still.
    /// </summary>
    private Vector3 WithAxes(Vector3 value) => new(
        _args.GetFloat("x", value.X), _args.GetFloat("y", value.Y), _args.GetFloat("z", value.Z));

    private void Apply(float progress)
    {
        var transform = Target.Transform;
        if (Kind is TweenKind.ShakePosition or TweenKind.ShakeRotation or TweenKind.ShakeScale)
        {
            // The shake dies down over its time and leaves the value where it started.
            var fade = progress >= 1f && Loop == LoopType.None ? 0f : 1f - progress;
            // Each offset is added to the captured start, not to the current value, so shakes do
            // not pile up. The easing curve plays no part here.
            SetShakenValue(transform, _from + TweenRunner.For(Target.World).RandomSigned(_to) * fade);
            return;
        }
        // This Lerp does not clamp, which the overshooting curves rely on: eased progress 1.1
        // between 0 and 10 gives 11.
        var value = Vector3.Lerp(_from, _to, Easing.Evaluate(Ease, progress));
        switch (Kind)
        {
            case TweenKind.Move when IsLocal: transform.LocalPosition = value; break;
            case TweenKind.Move: transform.Position = value; break;
            case TweenKind.Rotate when IsLocal: transform.LocalEulerAngles = value; break;
            case TweenKind.Rotate: transform.EulerAngles = value; break;
            case TweenKind.Scale: transform.LocalScale = value; break;
            case TweenKind.Value: _onValue!(value.X); break;
        }
    }

    /// <summary>
    /// Rotation and scale shakes work on local values whatever IsLocal says. SetShakenValue must
    /// write the same property that is read here, or the shake would start from a value in the
    /// wrong space.
    /// </summary>
    private Vector3 ShakenValue(Transform transform) => Kind switch
    {
        TweenKind.ShakePosition => IsLocal ? transform.LocalPosition : transform.Position,
        TweenKind.ShakeRotation => transform.LocalEulerAngles,
        _ => transform.LocalScale,
    };

    private void SetShakenValue(Transform transform, Vector3 value)
    {
        switch (Kind)
        {
            case TweenKind.ShakePosition when IsLocal: transform.LocalPosition = value; break;
            case TweenKind.ShakePosition: transform.Position = value; break;
            case TweenKind.ShakeRotation: transform.LocalEulerAngles = value; break;
            default: transform.LocalScale = value; break;
        }
    }

    private void Complete()
    {
        var method = _args.GetString("oncomplete");
        if (string.IsNullOrEmpty(method)) return;
        // The handler goes to the tweened object unless the request names another; if the receiver
        // has been destroyed by now, the call is dropped.
        var receiver = _args.GetObject("oncompletetarget") ?? Target;
        if (receiver.IsDestroyed) return;
        // The parameter travels as culture-independent text, so 1.5 is "1.5" on every system; it
        // is null when the request has none.
        var parameter = _args.Has("oncompleteparams") ? Convert.ToString(_args.GetRaw("oncompleteparams"), System.Globalization.CultureInfo.InvariantCulture) : null;
        NamedHandler.Call(receiver, method, parameter, $"tween on '{Target.Path}'");
    }
}
