/*
 * Tests wheel, drag and clipping on a list whose 1000-high content lies in a 200-high window. List
 * builds the window, its content and one clickable row, whose handler records clicks. Scrolling
 * shows as the content's anchoredPosition.Y, which runs from 0 down to 200 - 1000 = -800.
 */
using System.Numerics;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Tests.Ui;

public class ScrollViewTests : UiFixture
{
    private (ScrollView View, RectTransform Content, SceneObjectButton Row) List()
    {
        var viewport = Widget("List", new Vector2(100f, 100f), new Vector2(300f, 200f));
        var view = viewport.AddComponent<ScrollView>();
        var content = Widget("Content", Vector2.Zero, new Vector2(300f, 1000f), viewport).GetComponent<RectTransform>()!;
        view.content = content;
        var row = Widget("Row", new Vector2(0f, 0f), new Vector2(300f, 50f), content.Object).AddComponent<Button>();
        var handler = World.CreateObject("Handler").AddComponent<Handler>();
        row.onClick.Add(new HandlerBinding { target = handler.Object, method = "OnPlay" });
        return (view, content, new SceneObjectButton(row, handler));
    }

    public sealed record SceneObjectButton(Button Button, Handler Handler);

    [Fact]
    public void Wheel_scrolls_and_stops_at_both_ends()
    {
        var (_, content, _) = List();
        // The pointer has to be over the window, which spans 100 to 400 by 100 to 300, for the
        // wheel to reach it.
        Input.MovePointer(new Vector2(200f, 200f));
        Input.Wheel(-3f);
        StepFrames(1);
        // Three notches move 180, or 60 each, so 100 notches would be 6000 and must stop at the
        // ends.
        Assert.Equal(-180f, content.anchoredPosition.Y, 3);
        Input.Wheel(-100f);
        StepFrames(1);
        Assert.Equal(-800f, content.anchoredPosition.Y, 3);
        Input.Wheel(100f);
        StepFrames(1);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_and_does_not_click_it()
    {
        var (_, content, row) = List();
        Input.PointerDown(new Vector2(200f, 120f));
        StepFrames(1);
        // Eight moves of 10 from 120 down to 40 make 80. The drag goes on after the pointer leaves
        // the window below 100, and the row follows to 20 to 70, so the pointer is still at the
        // row's place on release: only the drag rules out a click.
        for (var y = 110f; y >= 40f; y -= 10f) { Input.MovePointer(new Vector2(200f, y)); StepFrames(1); }
        Input.PointerUp();
        StepFrames(1);
        Assert.Equal(-80f, content.anchoredPosition.Y, 3);
        Assert.Empty(row.Handler.Calls);
    }

    [Fact]
    public void Rows_outside_the_window_are_clipped_to_it()
    {
        List();
        var commands = Ui.BuildDrawList().Commands;
        // The row is the deepest widget and is drawn last; its clip is the window's rectangle and
        // not its own.
        Assert.Equal(new UiRect(100f, 100f, 300f, 200f), commands.Last().Clip);
    }

    [Fact]
    public void Content_shorter_than_the_window_does_not_move()
    {
        var (view, content, _) = List();
        content.size = new Vector2(300f, 100f);
        StepFrames(1);
        // Content of 100 in a window of 200 leaves no room to scroll, so the range must stop at
        // zero and not turn negative.
        Assert.Equal(Vector2.Zero, view.ScrollBy(new Vector2(0f, -50f)));
    }
}
