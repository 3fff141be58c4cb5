using Grimwick.Engine.Animation.Clips;
using Grimwick.Engine.Animation.Controllers;

namespace Grimwick.Engine.Animation;

/// <summary>
/// One layer of a running controller: its current state and play time, the cross-fade out of the
/// previous state (blending from the pose the layer showed when it left), and its weight.
/// </summary>
internal sealed class LayerPlayer(ControllerLayer layer, IReadOnlyList<ControllerParameter> parameters)
{
    // The transitions as arrays, those from a state filed under it, so a frame's choice walks only
    // the ones that can apply, in their authored order, without an enumerator.
    private readonly Choice[] _fromAnyState = [.. layer.AnyStateTransitions.Select(t => new Choice(t))];
    private readonly Choice[][] _fromState = FileByState(layer);
    private readonly ControllerState[] _states = [.. layer.States];
    private readonly Pose _output = new();
    private readonly Pose _fadeStart = new();
    private readonly Pose _blend = new();
    private readonly List<ClipEvent> _passed = [];
    private double _time;
    private float _fadeLength;
    private float _fadeElapsed;

    public float Weight { get; set; } = layer.Weight;
    public int State { get; private set; } = layer.DefaultState;
    public ControllerState Current => _states[State];
    public bool InTransition => _fadeElapsed < _fadeLength;

    /// <summary>How many times the state's clip has played through (0.5 = half way through the first pass); seconds for a state without a clip.</summary>
    public float NormalizedTime => Current.Clip is { } clip ? (float)(_time / clip.Length) : (float)_time;

    /// <summary>Moves time on by <paramref name="deltaSeconds"/> of animator time, collects the events passed, then takes at most one transition.</summary>
    public void Advance(float deltaSeconds, int[] values, List<(ClipEvent Event, AnimationClip Clip)> events)
    {
        var from = _time;
        _time += deltaSeconds * Current.Speed;
        if (Current.Clip is { } clip)
        {
            _passed.Clear();
            clip.CollectEvents(from, _time, _passed);
            for (var i = 0; i < _passed.Count; i++) events.Add((_passed[i], clip));
        }
        if (InTransition) _fadeElapsed += deltaSeconds;

        var transition = Choose(values);
        if (transition == null) return;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (parameters[conditions[i].Parameter].Kind == ParameterKind.Trigger) values[conditions[i].Parameter] = 0;
        _fadeStart.CopyFrom(_output);
        _fadeLength = transition.Fade;
        _fadeElapsed = 0f;
        State = transition.To;
        _time = 0;
    }

    /// <summary>Blends this layer's pose over <paramref name="pose"/> (the layers below) by the layer's weight, on its bones.</summary>
    public void Evaluate(Pose pose)
    {
        _output.CopyFrom(pose);
        Current.Clip?.Sample(_time, _output, layer.Mask);
        if (InTransition)
        {
            _blend.CopyFrom(_fadeStart);
            _blend.BlendToward(_output, _fadeElapsed / _fadeLength, BoneMask.All);
            _output.CopyFrom(_blend);
        }
        pose.BlendToward(_output, Weight, layer.Mask);
    }

    private StateTransition? Choose(int[] values)
    {
        foreach (var choice in _fromAnyState)
            if (Holds(choice, values) && (choice.Transition.To != State || choice.Transition.UsesTrigger)) return choice.Transition;
        foreach (var choice in _fromState[State])
            if (Holds(choice, values)) return choice.Transition;
        return null;
    }

    private bool Holds(Choice choice, int[] values)
    {
        if (choice.Transition.ExitTime is { } exit && NormalizedTime < exit) return false;
        foreach (var condition in choice.Conditions)
            if (!condition.Holds(values[condition.Parameter])) return false;
        return true;
    }

    private static Choice[][] FileByState(ControllerLayer layer)
    {
        var filed = new Choice[layer.States.Count][];
        for (var state = 0; state < filed.Length; state++)
            filed[state] = layer.Transitions.Where(t => t.From == state).Select(t => new Choice(t)).ToArray();
        return filed;
    }

    /// <summary>A transition with its conditions in an array, checked every frame.</summary>
    private sealed class Choice(StateTransition transition)
    {
        public StateTransition Transition { get; } = transition;
        public Condition[] Conditions { get; } = [.. transition.Conditions];
    }
}
