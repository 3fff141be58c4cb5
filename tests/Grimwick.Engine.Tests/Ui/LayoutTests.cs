/*
 * Checks how widget rectangles, draw order, opacity and pictures come out of the widget tree. Some
 * tests step a frame and read LayoutRect, which the frame fills in; the others build a draw list
 * and look at its commands.
 */
using System.Numerics;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Tests.Ui;

public class LayoutTests : UiFixture
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1600f, 720f)]
    public void Anchored_widgets_keep_to_their_edges_on_any_screen(float width, float height)
    {
        World.Input.ScreenSize = new Vector2(width, height);
        var bar = World.CreateObject("Bar").AddComponent<RectTransform>();
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = new Vector2(1f, 1f);
        bar.pivot = new Vector2(0.5f, 1f);
        // Between spread anchors the size is added to the span, so -40 on a 1280 screen gives
        // 1240, centred by the pivot with 20 free at each side. The height has no span to add to
        // and stays 80, hanging down from the top anchor to start at 640.
        bar.size = new Vector2(-40f, 80f);
        var corner = World.CreateObject("Corner").AddComponent<RectTransform>();
        corner.anchor = new Vector2(1f, 0f);
        corner.pivot = new Vector2(1f, 0f);
        corner.size = new Vector2(200f, 60f);
        corner.anchoredPosition = new Vector2(-20f, 20f);
        StepFrames(1);

        Assert.Equal(new UiRect(20f, height - 80f, width - 40f, 80f), bar.LayoutRect);
        // The right edge sits 20 in from the screen's edge, so the left one is at width - 20 -
        // 200.
        Assert.Equal(new UiRect(width - 220f, 20f, 200f, 60f), corner.LayoutRect);
    }

    [Fact]
    public void Children_place_inside_their_parent_and_scale_with_it()
    {
        var panel = Widget("Panel", new Vector2(100f, 100f), new Vector2(400f, 200f));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = Widget("Child", new Vector2(20f, 10f), new Vector2(100f, 50f), panel);
        StepFrames(1);
        Assert.Equal(new UiRect(100f, 100f, 200f, 100f), panel.GetComponent<RectTransform>()!.LayoutRect);
        // The parent's scale of 0.5 halves the child's offset as well as its size: 100 + 20 * 0.5
        // = 110 and 100 + 10 * 0.5 = 105.
        Assert.Equal(new UiRect(110f, 105f, 50f, 25f), child.GetComponent<RectTransform>()!.LayoutRect);
    }

    [Fact]
    public void Draw_order_follows_the_hierarchy_and_hidden_widgets_are_left_out()
    {
        var back = Widget("Back", Vector2.Zero, new Vector2(100f, 100f));
        var front = Widget("Front", Vector2.Zero, new Vector2(50f, 50f), back);
        var hidden = Widget("Hidden", Vector2.Zero, new Vector2(50f, 50f), back);
        hidden.SetActive(false);
        var last = Widget("Last", Vector2.Zero, new Vector2(10f, 10f));
        var list = Ui.BuildDrawList();
        // Parents come before their children and siblings keep their order of creation. Hidden has
        // the same rectangle as Front, so if it were drawn it would show as a fourth entry.
        Assert.Equal(new[] { back, front, last }.Select(o => o.GetComponent<RectTransform>()!.LayoutRect), list.Commands.Select(c => c.Rect));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        var panel = Widget("Panel", Vector2.Zero, new Vector2(100f, 100f));
        panel.AddComponent<CanvasGroup>().alpha = 0.5f;
        var label = Widget("Label", Vector2.Zero, new Vector2(10f, 10f), panel);
        label.GetComponent<Image>()!.color = new Grimwick.Engine.Rendering.Color(1f, 1f, 1f, 0.5f);
        var list = Ui.BuildDrawList();
        // The group fades its own widget to 0.5, and the label's own 0.5 is multiplied by that to
        // 0.25.
        Assert.Equal(new[] { 0.5f, 0.25f }, list.Commands.Select(c => c.Color.A));
    }

    /// <summary>
    /// A 200 by 100 picture must shrink by half to fit the width, giving 100 by 50; the 50 left
    /// over in height is split into 25 on each side.
    /// </summary>
    [Fact]
    public void Preserve_aspect_fits_the_picture_in_the_middle() =>
        Assert.Equal(new UiRect(0f, 25f, 100f, 50f), DrawListBuilder.Fit(new UiRect(0f, 0f, 100f, 100f), new Vector2(200f, 100f)));

    [Fact]
    public void A_missing_picture_still_draws_as_a_placeholder()
    {
        var icon = Widget("Icon", Vector2.Zero, new Vector2(64f, 64f));
        icon.GetComponent<Image>()!.sprite = "ui/no-such-picture.png";
        var command = Assert.Single(Ui.BuildDrawList().Commands);
        Assert.Equal(UiDrawKind.Picture, command.Kind);
        Assert.Equal(SpriteKind.Missing, command.Picture.Kind);
    }
}
