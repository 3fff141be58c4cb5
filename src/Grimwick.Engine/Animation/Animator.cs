using System.Numerics;
using Grimwick.Engine.Animation.Clips;
using Grimwick.Engine.Animation.Controllers;
using Grimwick.Engine.Content;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation;

/// <summary>
/// Plays a controller on the humanoid bones below this object. Parameters drive the controller's
/// transitions; each frame (right after Update) the layers advance, blend into one pose, the bones
/// take it, hand goals are solved and the clip events passed are delivered to the handler methods of
/// this object's components. A disabled animator holds its pose and fires nothing.
/// Unknown parameters, layers or bones are logged and ignored, as the game's own code expects.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The controller to load when the animator wakes (animation/controllers/NAME.json).</summary>
    [ControllerName] public string controller = "";

    /// <summary>Playback speed of every layer.</summary>
    public float speed = 1f;

    private readonly Transform?[] _bones = new Transform?[HumanoidBones.Count];
    private readonly Quaternion[] _restRotations = new Quaternion[HumanoidBones.Count];
    private Vector3 _restRootPosition;
    private bool _bound;
    private readonly Pose _pose = new();
    private readonly List<(ClipEvent Event, AnimationClip Clip)> _events = [];
    private readonly IKTarget[] _ik = new IKTarget[2];
    private AnimatorController? _controller;
    private LayerPlayer[] _layers = [];
    private int[] _values = [];

    /// <summary>The running state machine. Replacing it starts the new one's default states with its parameters at zero.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = new int[value?.Parameters.Count ?? 0];
            _layers = value == null ? [] : value.Layers.Select(l => new LayerPlayer(l, value.Parameters)).ToArray();
        }
    }

    /// <summary>Replaces the controller by one from content.</summary>
    public void ChangeController(string controllerName)
    {
        Controller = AnimationLibrary.For(World).Controller(controllerName);
        controller = controllerName;
    }

    protected override void Awake()
    {
        if (controller.Length > 0 && _controller == null) ChangeController(controller);
    }

    protected override void OnEnable() => AnimationSystem.For(World).Add(this);
    protected override void OnDisable() => AnimationSystem.For(World).Remove(this);

    // ---- parameters ------------------------------------------------------------------------

    public void SetInteger(string name, int value) => Set(name, ParameterKind.Int, value);
    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0);
    public int GetInteger(string name) => Get(name, ParameterKind.Int);
    public bool GetBool(string name) => Get(name, ParameterKind.Bool) != 0;
    public bool IsTriggerSet(string name) => Get(name, ParameterKind.Trigger) != 0;

    private void Set(string name, ParameterKind kind, int value)
    {
        var index = ParameterIndex(name, kind);
        if (index >= 0) _values[index] = value;
    }

    private int Get(string name, ParameterKind kind)
    {
        var index = ParameterIndex(name, kind);
        return index >= 0 ? _values[index] : 0;
    }

    private int ParameterIndex(string name, ParameterKind kind)
    {
        var index = _controller?.IndexOfParameter(name) ?? -1;
        if (index < 0) Log.Write($"animator on '{Object.Path}': no parameter '{name}' in controller '{_controller?.Name ?? "(none)"}'");
        else if (_controller!.Parameters[index].Kind != kind) { Log.Write($"animator on '{Object.Path}': parameter '{name}' is a {_controller.Parameters[index].Kind}, not a {kind}"); index = -1; }
        return index;
    }

    // ---- layers and states -----------------------------------------------------------------

    public int LayerCount => _layers.Length;

    public void SetLayerWeight(int layer, float weight)
    {
        if (IsLayer(layer)) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer) => IsLayer(layer) ? _layers[layer].Weight : 0f;

    public string? GetCurrentStateName(int layer) => IsLayer(layer) ? _layers[layer].Current.Name : null;
    public bool IsInTransition(int layer) => IsLayer(layer) && _layers[layer].InTransition;

    /// <summary>Passes played of the current state's clip (1.5 = half way into the second pass).</summary>
    public float GetNormalizedTime(int layer) => IsLayer(layer) ? _layers[layer].NormalizedTime : 0f;

    private bool IsLayer(int layer)
    {
        if ((uint)layer < (uint)_layers.Length) return true;
        Log.Write($"animator on '{Object.Path}': no layer {layer} in controller '{_controller?.Name ?? "(none)"}'");
        return false;
    }

    // ---- bones, attach points and hand goals -----------------------------------------------

    /// <summary>A humanoid bone, or any other object below the animator, by name; null when there is none.</summary>
    public Transform? GetBone(string name)
    {
        Bind();
        var index = HumanoidBones.IndexOf(name);
        return index >= 0 ? _bones[index] : FindBelow(name);
    }

    /// <summary>Puts <paramref name="prop"/> in a hand (attach points "grip_l", "grip_r") or on any named bone; it then follows it.</summary>
    public bool Attach(SceneObject prop, string point, Vector3 localPosition = default, Quaternion? localRotation = null)
    {
        var anchor = GetBone(point);
        if (anchor == null)
        {
            Log.Write($"animator on '{Object.Path}': no attach point '{point}'");
            return false;
        }
        prop.Transform.SetParent(anchor, keepWorldPlacement: false);
        prop.Transform.LocalPosition = localPosition;
        prop.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        return true;
    }

    public void SetIKPosition(IKGoal goal, Vector3 position) => _ik[(int)goal].Position = position;
    public void SetIKRotation(IKGoal goal, Quaternion rotation) => _ik[(int)goal].Rotation = rotation;
    public void SetIKPositionWeight(IKGoal goal, float weight) => _ik[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);
    public void SetIKRotationWeight(IKGoal goal, float weight) => _ik[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);

    /// <summary>Finds the bones again (after the skeleton below the animator was rebuilt).</summary>
    public void Rebind()
    {
        _bound = false;
        Bind();
    }

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = FindBelow(HumanoidBones.Names[i]);
            _bones[i] = bone;
            _restRotations[i] = bone?.LocalRotation ?? Quaternion.Identity;
        }
        _restRootPosition = _bones[0]?.LocalPosition ?? Vector3.Zero;
    }

    private Transform? FindBelow(string name)
    {
        foreach (var o in Object.SelfAndDescendants())
            if (o.Name == name && o != Object) return o.Transform;
        return null;
    }

    // ---- the animation pass ----------------------------------------------------------------

    internal void Evaluate(float deltaSeconds)
    {
        if (_layers.Length == 0) return;
        Bind();
        _events.Clear();
        var step = deltaSeconds * speed;
        foreach (var layer in _layers) layer.Advance(step, _values, _events);

        _pose.Reset();
        foreach (var layer in _layers) layer.Evaluate(_pose);
        ApplyPose();
        SolveHands();

        foreach (var (e, clip) in _events)
        {
            if (!IsActiveAndEnabled) break;
            EventReceivers.Dispatch(this, e, clip);
        }
    }

    private void ApplyPose()
    {
        for (var i = 0; i < _bones.Length; i++)
            if (_bones[i] is { } bone) bone.LocalRotation = _restRotations[i] * _pose.Rotations[i];
        // Root offsets are in hip heights, so one clip fits a tall teacher and a small pupil.
        if (_bones[0] is { } pelvis) pelvis.LocalPosition = _restRootPosition + _pose.RootOffset * _restRootPosition.Y;
    }

    private void SolveHands()
    {
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IAnimatorIK handler && !components[i].IsDestroyed) handler.OnAnimatorIK(this);
        SolveHand(IKGoal.LeftHand, "_l");
        SolveHand(IKGoal.RightHand, "_r");
    }

    private void SolveHand(IKGoal goal, string side)
    {
        ref var target = ref _ik[(int)goal];
        if (target.PositionWeight <= 0f && target.RotationWeight <= 0f) return;
        var upper = _bones[HumanoidBones.IndexOf("upperarm" + side)];
        var lower = _bones[HumanoidBones.IndexOf("lowerarm" + side)];
        var hand = _bones[HumanoidBones.IndexOf("hand" + side)];
        if (upper == null || lower == null || hand == null) return;
        TwoBoneIK.Solve(upper, lower, hand, target.Position, target.PositionWeight);
        if (target.RotationWeight > 0f) hand.Rotation = Quaternion.Slerp(hand.Rotation, target.Rotation, target.RotationWeight);
    }
}
