/*
 * Guards the reuse of layout between frames by making one change at a time to a settled scene. The
 * constructor builds a panel with a canvas group, a label with a button inside it and a separate
 * status widget, and xUnit runs it anew for each test case. The theory takes a name from Changes,
 * lets Change carry it out, steps a frame and compares the kept layout with a freshly computed
 * one. The other tests fix when the results of a change become readable.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Tests.Ui;

/// <summary>The layout kept from frame to frame matches one made from scratch after anything it depends on changes.</summary>
public class LayoutUpdateTests : UiFixture
{
    private readonly SceneObject _panel;
    private readonly SceneObject _label;
    private readonly Button _button;

    public LayoutUpdateTests()
    {
        _panel = Widget("Panel", new Vector2(100f, 100f), new Vector2(400f, 200f));
        _panel.AddComponent<CanvasGroup>();
        _label = Widget("Label", new Vector2(20f, 10f), new Vector2(100f, 50f), _panel);
        _button = _label.AddComponent<Button>();
        Widget("Status", new Vector2(600f, 20f), new Vector2(200f, 40f));
        // Lets a layout form and be carried into a second frame, so that each change meets an
        // existing layout and not the first one.
        StepFrames(2);
    }

    private RectTransform Rect(SceneObject obj) => obj.GetComponent<RectTransform>()!;

    /// <summary>
    /// Each name must have a case in Change; one without it ends in the exception there.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "move", "scale parent", "turn", "resize", "anchors", "pivot", "fade", "group not interactable",
        "group lets the pointer through", "not a pointer target", "hide", "disable rect", "reparent",
        "new widget", "destroy", "screen size",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_frames_shows_in_the_next_frames_layout(string change)
    {
        // Copied so that the comparison keeps the old nodes even if the next update refills the
        // same list.
        var before = Ui.Layout.Nodes.ToArray();
        Change(change);
        StepFrames(1);

        var fresh = new UiLayout();
        fresh.Update(World, World.Input.ScreenSize);
        // Shows that the change really alters the layout; otherwise the equality below would hold
        // even if the update had missed it.
        Assert.NotEqual(before, fresh.Nodes);
        Assert.Equal(fresh.Nodes, Ui.Layout.Nodes);
    }

    [Fact]
    public void A_canvas_group_made_non_interactable_disables_its_buttons_from_the_next_frame()
    {
        // The button sits on the label, a child of the panel, so it gets this state from the group
        // above it, and only once a frame has run.
        _panel.GetComponent<CanvasGroup>()!.interactable = false;
        StepFrames(1);
        Assert.False(_button.IsInteractable);

        _panel.GetComponent<CanvasGroup>()!.interactable = true;
        StepFrames(1);
        Assert.True(_button.IsInteractable);
    }

    [Fact]
    public void A_still_screen_keeps_its_layout_and_a_widget_rect_read_after_a_move_waits_for_the_next_frame()
    {
        var layoutRect = Rect(_label).LayoutRect;
        StepFrames(3);
        Assert.Equal(layoutRect, Rect(_label).LayoutRect);

        Rect(_label).anchoredPosition = new Vector2(30f, 10f);
        // Setting a position does not touch the rectangle already laid out. After the frame it is
        // the panel's corner at 100, 100 plus the new offset of 30, 10.
        Assert.Equal(layoutRect, Rect(_label).LayoutRect);
        StepFrames(1);
        Assert.Equal(new UiRect(130f, 110f, 100f, 50f), Rect(_label).LayoutRect);
    }

    private void Change(string change)
    {
        switch (change)
        {
            // Goes through the transform and not through anchoredPosition, so the layout has to
            // notice both ways of moving a widget.
            case "move": _label.Transform.LocalPosition = new Vector3(40f, 10f, 0f); break;
            case "scale parent": _panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f); break;
            case "turn": _label.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f); break;
            case "resize": Rect(_label).size = new Vector2(120f, 50f); break;
            case "anchors": Rect(_label).anchorMax = Vector2.One; break;
            case "pivot": Rect(_label).pivot = new Vector2(0.5f, 0.5f); break;
            case "fade": _panel.GetComponent<CanvasGroup>()!.alpha = 0.5f; break;
            case "group not interactable": _panel.GetComponent<CanvasGroup>()!.interactable = false; break;
            case "group lets the pointer through": _panel.GetComponent<CanvasGroup>()!.blocksRaycasts = false; break;
            case "not a pointer target": _panel.GetComponent<Image>()!.raycastTarget = false; break;
            case "hide": _label.SetActive(false); break;
            case "disable rect": Rect(_label).Enabled = false; break;
            // Keeping the local offset of 20, 10 without the panel makes the label jump; keeping
            // its world placement would leave it where it was.
            case "reparent": _label.Transform.SetParent(null, keepWorldPlacement: false); break;
            case "new widget": Widget("Badge", new Vector2(5f, 5f), new Vector2(10f, 10f), _label); break;
            case "destroy": World.Destroy(_label); StepFrames(1); break; // gone at the end of that frame
            case "screen size": World.Input.ScreenSize = new Vector2(1600f, 720f); break;
            default: throw new ArgumentException(change);
        }
    }
}
