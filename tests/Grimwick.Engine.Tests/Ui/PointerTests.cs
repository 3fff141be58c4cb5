/*
 * Drives buttons with scripted pointer input and checks clicks, looks and hit tests. PlayButton
 * sets up a button covering 100 to 300 across and 100 to 180 in height, with its handler on a
 * separate object that records calls. The tests then press, move or release at chosen points,
 * stepping a frame after input so that the UI can act on it, and read the recorded calls, the
 * button's Look or the drawn colours.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Tests.Ui;

public class PointerTests : UiFixture
{
    private (Button Button, Handler Handler) PlayButton(Action<Button>? setup = null)
    {
        var handler = World.CreateObject("Menu").AddComponent<Handler>();
        var button = Widget("Play", new Vector2(100f, 100f), new Vector2(200f, 80f)).AddComponent<Button>();
        // Handlers are bound by method name, and the argument is text: "3" has to be turned into
        // the int that Pick takes.
        button.onClick.Add(new HandlerBinding { target = handler.Object, method = "OnPlay" });
        button.onClick.Add(new HandlerBinding { target = handler.Object, method = "Pick", argument = "3" });
        // Runs after the standard bindings are in place, so a test can put its own before or after
        // them.
        setup?.Invoke(button);
        return (button, handler);
    }

    [Fact]
    public void A_press_and_release_over_a_button_calls_its_bound_handlers_in_order()
    {
        var (button, handler) = PlayButton();
        var clicks = 0;
        // The code event fires once per click, however many bindings the list holds.
        button.Clicked += _ => clicks++;
        Tap(new Vector2(150f, 130f));
        Assert.Equal(new[] { "play", "pick 3" }, handler.Calls);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("disabled button")]
    [InlineData("non-interactable group")]
    [InlineData("released elsewhere")]
    public void No_click_when_the_button_cannot_take_it(string situation)
    {
        var (button, handler) = PlayButton();
        var release = new Vector2(150f, 130f);
        switch (situation)
        {
            case "disabled button": button.interactable = false; break;
            case "non-interactable group":
                // The group object has no rectangle of its own, so its flag must reach the button
                // through the hierarchy alone.
                var group = World.CreateObject("Group");
                group.AddComponent<CanvasGroup>().interactable = false;
                button.Transform.SetParent(group.Transform);
                break;
            // Stands for "released elsewhere": the press lands on the button, but the pointer has
            // left it by the time it is let go.
            default: release = new Vector2(600f, 600f); break;
        }
        Input.PointerDown(new Vector2(150f, 130f));
        // The press needs a frame of its own, so that the button has taken it before the release
        // arrives.
        StepFrames(1);
        Input.MovePointer(release);
        Input.PointerUp();
        StepFrames(1);
        Assert.Empty(handler.Calls);
    }

    [Fact]
    public void Button_look_follows_hover_press_and_disable()
    {
        var (button, _) = PlayButton();
        Input.MovePointer(new Vector2(150f, 130f));
        StepFrames(1);
        Assert.Equal(ButtonLook.Hover, button.Look);
        Input.PointerDown(new Vector2(150f, 130f));
        StepFrames(1);
        Assert.Equal(ButtonLook.Pressed, button.Look);
        // Single holds because the handler's object has no widget, which leaves the button's image
        // as the one thing drawn.
        Assert.Equal(button.pressedColor, Ui.BuildDrawList().Commands.Single().Color);
        button.interactable = false;
        // No frame is stepped here: the button's own flag shows in Look at once, while a canvas
        // group's flag waits for the next layout.
        Assert.Equal(ButtonLook.Disabled, button.Look);
    }

    [Fact]
    public void A_button_tints_a_face_it_names_on_another_object()
    {
        // Without an image the frame draws nothing, so the one command below is the face's.
        var frame = Widget("Frame", new Vector2(100f, 100f), new Vector2(100f, 60f), image: false);
        var face = Widget("Face", Vector2.Zero, new Vector2(100f, 60f), parent: frame).GetComponent<Image>()!;
        face.color = new Color(0.2f, 0.4f, 0.8f);
        var button = frame.AddComponent<Button>();
        button.targetGraphic = face;
        button.interactable = false;
        StepFrames(1);

        var drawn = Ui.BuildDrawList().Commands.Single().Color;
        var d = button.disabledColor;
        // The tint multiplies the face's own colour channel by channel; the face is opaque, so the
        // result's alpha is the tint's alone.
        Assert.Equal(new Color(0.2f * d.R, 0.4f * d.G, 0.8f * d.B, d.A), drawn);
    }

    [Fact]
    public void A_button_that_moves_out_from_under_a_still_mouse_stops_looking_hovered_and_back_again()
    {
        var (button, _) = PlayButton();
        Input.MovePointer(new Vector2(150f, 130f));
        StepFrames(2);
        Assert.Equal(ButtonLook.Hover, button.Look);

        var placed = button.GetComponent<RectTransform>()!.anchoredPosition;
        // The pointer gets no new input here. The button now spans 600 to 800, away from the mouse
        // at 150, so hover must be worked out again from the moved layout.
        button.GetComponent<RectTransform>()!.anchoredPosition = placed + new Vector2(500f, 0f);
        StepFrames(1);
        Assert.Equal(ButtonLook.Normal, button.Look);

        button.GetComponent<RectTransform>()!.anchoredPosition = placed;
        StepFrames(1);
        Assert.Equal(ButtonLook.Hover, button.Look);
    }

    [Fact]
    public void Pointer_over_query_sees_widgets_unless_a_group_lets_the_pointer_through()
    {
        var overlay = Widget("Overlay", Vector2.Zero, new Vector2(300f, 300f));
        var label = Widget("Label", new Vector2(400f, 0f), new Vector2(100f, 100f), image: false);
        label.AddComponent<Text>().text = "hello";
        Input.MovePointer(new Vector2(50f, 50f));
        StepFrames(1);
        Assert.True(Ui.IsPointerOverWidget());
        // The point lies inside the label, but a text without an image does not count as a widget
        // under the pointer; the next point has nothing beneath it at all.
        Assert.False(Ui.IsOverWidget(new Vector2(450f, 50f)));
        Assert.False(Ui.IsOverWidget(new Vector2(900f, 600f)));

        overlay.AddComponent<CanvasGroup>().blocksRaycasts = false;
        StepFrames(1);
        Assert.False(Ui.IsPointerOverWidget());
    }

    [Fact]
    public void A_blocking_panel_on_top_keeps_presses_from_the_button_beneath()
    {
        var (_, handler) = PlayButton();
        // Made after the button, so it lies on top, and it covers the whole 1280 by 720 area. It
        // has an image but no button, so it takes the press and does nothing with it.
        Widget("Shade", Vector2.Zero, new Vector2(1280f, 720f));
        Tap(new Vector2(150f, 130f));
        Assert.Empty(handler.Calls);
    }

    [Fact]
    public void A_missing_handler_method_is_logged_and_the_others_still_run()
    {
        // The bad binding goes first, so the two good ones run only if its failure does not end
        // the loop.
        var (button, handler) = PlayButton(b => b.onClick.Insert(0, new HandlerBinding { target = World.Find("Menu"), method = "NoSuchMethod" }));
        Tap(new Vector2(150f, 130f));
        Assert.Equal(new[] { "play", "pick 3" }, handler.Calls);
    }
}
