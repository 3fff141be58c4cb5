/*
 * Checks that buttons stay inside the canvas and do not cover each other, on a list of menu
 * screens, at several canvas sizes and after a resize. Each case sets the screen size, opens a
 * screen, steps frames so that the layout runs, and passes the result to AssertWholeAndApart. That
 * method reads the laid-out rectangles from the UI system and looks only at the top panel, or at
 * the whole canvas when no panel is open.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Menu;

namespace Grimwick.Game.Tests.Menu;

public sealed class MenuLayoutTests : MenuFixture
{
    /// <summary>The screens a player can open, each on top of the bare menu.</summary>
    private static readonly (string Name, Action<MainMenu> Open)[] Screens =
    [
        ("menu", _ => { }),
        ("carousel", m => m.carousel!.Show()),
        ("grid", m => { m.carousel!.Show(); m.Episode1Tap(); }),
        ("story", m => m.StoryBoard!.Show()),
        ("store", m => m.store!.Show()),
        ("not enough coins", m => m.store!.OnStoreButtonPressed(3)),
        ("gifts", m => m.dailyGifts!.ShowDailyRewardPopup()),
        ("wheel", m => m.fortuneWheel!.ShowFortuneWheel()),
        ("wheel prize", m => { m.fortuneWheel!.ShowFortuneWheel(); m.fortuneWheel.Spin(); m.fortuneWheel.OnSpinEnd(); }),
        ("settings", m => m.settingPopUp!.Show()),
        ("quit", m => m.ShowQuitPrompt()),
        ("start", m => m.Show_image()),
    ];

    // Window sizes from 4:3 to 21:9 and the canvas each gives (the 1280x720 layout scaled to fit, widened or heightened to fill).
    [Theory]
    [InlineData(1024, 768, 1280f, 960f)]
    [InlineData(800, 600, 1280f, 960f)]
    [InlineData(1280, 720, 1280f, 720f)]
    [InlineData(1200, 450, 1920f, 720f)]
    [InlineData(2560, 1080, 1706.67f, 720f)]
    public void On_every_screen_every_button_is_whole_in_the_window_and_clear_of_the_others(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        // The window size only documents the case; layout works in canvas units. For 2560x1080 the
        // scale is min(2560 / 1280, 1080 / 720) = 1.5, giving 1706.67 x 720.
        _ = (windowWidth, windowHeight);
        World.Input.ScreenSize = new Vector2(canvasWidth, canvasHeight);
        OpenMenu();
        foreach (var (name, open) in Screens)
        {
            // Closes panels until none is left, so each screen opens over the bare menu and not
            // over the one before.
            while (Menu.Panels.Back()) { }
            open(Menu);
            StepFrames(2);
            AssertWholeAndApart(name, new Vector2(canvasWidth, canvasHeight));
        }
    }

    [Fact]
    public void A_resize_keeps_the_open_screen_whole_and_centred()
    {
        OpenMenu();
        Menu.settingPopUp!.Show();
        foreach (var size in new[] { new Vector2(1280f, 720f), new Vector2(1920f, 720f), new Vector2(1280f, 960f) })
        {
            World.Input.ScreenSize = size;
            StepFrames(1);
            AssertWholeAndApart("settings after a resize", size);
            var box = SceneLookup("MenuCanvas/Settings/Box").GetComponent<RectTransform>()!.LayoutRect;
            // The box must follow the new size: at 1920x720 its centre is (960, 360).
            Assert.Equal(size / 2f, box.Center);
        }
    }

    private void AssertWholeAndApart(string screen, Vector2 canvas)
    {
        // Buttons behind an open panel are left out, since the panel may rightly cover them.
        var scope = Menu.Panels.Top ?? Menu.Canvas!;
        var buttons = UiSystem.For(World).Layout.Nodes
            .Where(n => n.Object.GetComponent<Button>() != null && IsUnder(n.Object, scope))
            .Select(n => (n.Object.Path, n.Rect)).ToList();
        // With no buttons found, the checks below would pass without testing anything.
        Assert.True(buttons.Count > 0, $"{screen}: no buttons");
        foreach (var (path, rect) in buttons)
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= canvas.X + 0.01f && rect.Bottom <= canvas.Y + 0.01f,
                $"{screen}: {path} at {rect} leaves the {canvas} window");
        // Starting b after a compares each pair once and no button with itself.
        for (var a = 0; a < buttons.Count; a++)
            for (var b = a + 1; b < buttons.Count; b++)
            {
                var overlap = buttons[a].Rect.Intersect(buttons[b].Rect);
                // Buttons may touch or overlap by less than half a unit in one direction, which
                // leaves room for rounding.
                Assert.True(overlap.Width < 0.5f || overlap.Height < 0.5f, $"{screen}: {buttons[a].Path} overlaps {buttons[b].Path}");
            }
    }

    private static bool IsUnder(SceneObject obj, SceneObject scope)
    {
        // Starts at the object itself, so the scope counts as under itself; running out of parents
        // means it lies elsewhere.
        for (var o = obj; o != null; o = o.Parent)
            if (o == scope) return true;
        return false;
    }
}
