using Grimwick.Engine.Animation.Clips;

namespace Grimwick.Engine.Animation.Controllers;

public enum ParameterKind { Int, Bool, Trigger }

public sealed record ControllerParameter(string Name, ParameterKind Kind);

public sealed record ControllerState(string Name, AnimationClip? Clip, float Speed);

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is -1) to another when every
/// condition holds and, with an exit time, once the state has played that fraction of its clip.
/// Only a transition that uses a trigger may restart the state it leads to from any state.
/// </summary>
public sealed record StateTransition(int From, int To, IReadOnlyList<Condition> Conditions, float Fade, float? ExitTime, bool UsesTrigger)
{
    public const int AnyState = -1;
}

public sealed record ControllerLayer(
    string Name, float Weight, BoneMask Mask, IReadOnlyList<ControllerState> States, int DefaultState,
    IReadOnlyList<StateTransition> AnyStateTransitions, IReadOnlyList<StateTransition> Transitions);

/// <summary>A character's animation state machine: its parameters and its layers, read from content.</summary>
public sealed class AnimatorController(string name, IReadOnlyList<ControllerParameter> parameters, IReadOnlyList<ControllerLayer> layers)
{
    public string Name { get; } = name;
    public IReadOnlyList<ControllerParameter> Parameters { get; } = parameters;
    public IReadOnlyList<ControllerLayer> Layers { get; } = layers;

    public int IndexOfParameter(string parameterName)
    {
        for (var i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == parameterName) return i;
        return -1;
    }
}
