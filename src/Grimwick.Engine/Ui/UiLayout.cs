using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>
/// Lays out every active widget of the loaded scenes on a canvas of the given size, in hierarchy
/// order (parents before children, siblings in order), which is also the drawing order. Root
/// objects whose trees hold no widget part at all (the house, the characters) are not walked;
/// which trees those are is worked out again only after the scenes' structure changed.
/// A layout is made again only when something it is made from changed: the scenes' structure,
/// an object switched on or off, a component enabled or disabled, a widget's or canvas group's
/// field, a placed widget's transform, or the canvas size.
/// </summary>
public sealed class UiLayout
{
    private readonly List<UiNode> _nodes = [];
    private readonly List<IUiFrameReader> _frameReaders = [];
    private readonly List<(Transform Transform, int Version)> _placed = [];
    private readonly Dictionary<SceneObject, bool> _holdsWidgets = [];
    private int _seenStructure = -1;
    private int _builtStructure = -1;
    private int _builtActivation = -1;
    private int _widgetChanges;
    private int _builtWidgetChanges = -1;

    public IReadOnlyList<UiNode> Nodes => _nodes;
    public Vector2 CanvasSize { get; private set; }

    /// <summary>How many times the widgets were laid out; what was worked out from one layout holds until this grows.</summary>
    public int Builds { get; private set; }

    /// <summary>The widgets that read the input each frame, in layout order.</summary>
    internal IReadOnlyList<IUiFrameReader> FrameReaders => _frameReaders;

    /// <summary>A widget or canvas group field was set: the next update lays everything out again.</summary>
    internal void NoteWidgetChanged() => _widgetChanges++;

    /// <summary>Lays the widgets out on the canvas, unless nothing the last layout was made from has changed since.</summary>
    public void Update(World world, Vector2 canvasSize)
    {
        if (!IsCurrent(world, canvasSize)) Build(world, canvasSize);
    }

    private bool IsCurrent(World world, Vector2 canvasSize)
    {
        if (world.StructureVersion != _builtStructure || world.ActivationVersion != _builtActivation
            || _widgetChanges != _builtWidgetChanges || canvasSize != CanvasSize) return false;
        foreach (var (transform, version) in _placed)
            if (transform.Version != version) return false;
        return true;
    }

    private void Build(World world, Vector2 canvasSize)
    {
        _nodes.Clear();
        _frameReaders.Clear();
        _placed.Clear();
        _builtStructure = world.StructureVersion;
        _builtActivation = world.ActivationVersion;
        _builtWidgetChanges = _widgetChanges;
        Builds++;
        CanvasSize = canvasSize;
        var canvas = new UiRect(0f, 0f, canvasSize.X, canvasSize.Y);
        var top = new Frame(canvas, Vector2.One, canvas, 0f, 1f, true, true);
        if (world.StructureVersion != _seenStructure)
        {
            _seenStructure = world.StructureVersion;
            _holdsWidgets.Clear();
        }
        foreach (var scene in world.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                if (HoldsWidgets(root)) Visit(root, top);
    }

    private bool HoldsWidgets(SceneObject root)
    {
        if (!_holdsWidgets.TryGetValue(root, out var holds))
            _holdsWidgets[root] = holds = root.SelfAndDescendants().Any(o => o.Components.Any(IsWidgetPart));
        return holds;
    }

    /// <summary>The components the layout reads; a tree with none of them, active or not, has nothing to lay out.</summary>
    private static bool IsWidgetPart(Component component) =>
        component is RectTransform or CanvasGroup or Graphic or ScrollView or IPointerHandler;

    /// <summary>The top-most widget that takes the pointer at <paramref name="point"/>, or null.</summary>
    public UiNode? HitTest(Vector2 point)
    {
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            if (node.IsPointerTarget && node.BlocksPointer && node.Clip.Contains(point) && node.Rect.Contains(point)) return node;
        }
        return null;
    }

    private readonly record struct Frame(UiRect Rect, Vector2 Scale, UiRect Clip, float Rotation, float Alpha, bool Interactable, bool Blocks);

    private void Visit(SceneObject obj, Frame parent)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var frame = parent;
        var isWidget = false;
        var isTarget = false;
        ScrollView? scroll = null;
        // Indexed walks: this runs for every widget every frame, and a foreach over the read-only
        // lists would make an enumerator each time.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled) continue;
            switch (component)
            {
                case RectTransform rect:
                    var (placed, scale) = rect.Place(parent.Rect, parent.Scale);
                    rect.LayoutRect = placed;
                    rect.LayoutScale = scale;
                    _placed.Add((obj.Transform, obj.Transform.Version));
                    frame = frame with { Rect = placed, Scale = scale, Rotation = parent.Rotation + OwnRotation(obj) };
                    isWidget = true;
                    break;
                case CanvasGroup group:
                    frame = frame with
                    {
                        Alpha = frame.Alpha * Math.Clamp(group.alpha, 0f, 1f),
                        Interactable = frame.Interactable && group.interactable,
                        Blocks = frame.Blocks && group.blocksRaycasts,
                    };
                    break;
                case Graphic graphic:
                    isWidget = true;
                    isTarget |= graphic.raycastTarget;
                    break;
                case ScrollView view:
                    scroll = view;
                    isWidget = isTarget = true;
                    break;
                case IPointerHandler:
                    isWidget = isTarget = true;
                    break;
            }
        }
        // Canvas groups apply to their own object too, so settle interactability after the loop.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Button button) button.GroupInteractable = frame.Interactable;
            else if (component is ScrollView view) view.GroupInteractable = frame.Interactable;
        }
        if (isWidget)
        {
            _nodes.Add(new UiNode(obj, frame.Rect, frame.Clip, frame.Scale, frame.Rotation, frame.Alpha, frame.Interactable, frame.Blocks, isTarget));
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IUiFrameReader reader) _frameReaders.Add(reader);
        }
        if (scroll != null) frame = frame with { Clip = frame.Clip.Intersect(frame.Rect) };
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Object, frame);
    }

    private static float OwnRotation(SceneObject obj) =>
        obj.Transform.LocalRotation.IsIdentity ? 0f : obj.Transform.LocalEulerAngles.Z;
}
