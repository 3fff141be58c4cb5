/*
 * Lays the level 2 HUD out at several window sizes and compares the resulting rectangles in canvas
 * units. Both tests start the level, switch the listed controls on and call LayOut, which must run
 * before a LayoutRect is read. The first test checks bounds, overlaps and the enemy view with its
 * frame small and then large. The second lays out twice in one level and checks that distances
 * from the right edge hold.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The play screen's controls keep to their edges and corners in every window shape, from 4:3 to 21:9, and after a resize.</summary>
public sealed class HudLayoutTests : GameFixture
{
    /// <summary>
    /// Paths are relative to "HUD/", which Hud puts in front. The entries are tested against one
    /// another for overlap, so a part that belongs inside a listed control, such as the enemy
    /// view's own button, cannot be listed here and is checked separately.
    /// </summary>
    private static readonly string[] Controls =
    [
        "HUDItems/MoveStick", "HUDItems/PauseButton", "HUDItems/DoorOpenButton", "HUDItems/ActionSlot/ActionFrame/ActionButton",
        "HUDItems/SprintButton", "HUDItems/HideButton", "HUDItems/StunButton", "HUDItems/EnemyViewFrame", "Hints/Bar",
        "Toast", // the message line (the stun gun's "not in range") must not hide behind a control

    ];

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1200, 450)]
    [InlineData(1280, 1024)]
    public void No_control_leaves_the_screen_or_covers_another(int width, int height)
    {
        StartLevelWithEveryControlShown();
        foreach (var expanded in new[] { false, true })
        {
            var view = World.FindObjectOfType<SecondaryCam>()!;
            // resize switches between the two sizes, so it is called only when the view is not yet
            // in the state this pass needs.
            if (view.isExpanded != expanded) view.resize();
            var canvas = LayOut(width, height);
            var rects = Controls.ToDictionary(c => c, c => Extent(Hud(c)));
            var screen = new UiRect(0f, 0f, canvas.X, canvas.Y);
            // Clipping to the screen leaves a rectangle unchanged only if it lies wholly inside;
            // one that starts at X = -5 loses a strip and compares unequal.
            foreach (var (name, rect) in rects)
                Assert.True(rect.Intersect(screen) == rect, $"{name} {rect} leaves the {width}x{height} screen {screen}");
            // The ordinal comparison takes a pair once and skips a control against itself. Two
            // controls that merely share an edge have an intersection of zero area and pass.
            foreach (var (a, ra) in rects)
                foreach (var (b, rb) in rects)
                    if (string.CompareOrdinal(a, b) < 0)
                        Assert.True(ra.Intersect(rb).Width * ra.Intersect(rb).Height == 0f, $"{a} {ra} covers {b} {rb} at {width}x{height}, enemy view {(expanded ? "large" : "small")}");

            // The picture fills its frame, and the + button sits on the picture's bottom right corner.
            var frame = Hud("HUDItems/EnemyViewFrame").GetComponent<RectTransform>()!.LayoutRect;
            // The viewport is in fractions of the canvas, with X the left edge and Z the width: a
            // frame 320 wide on a canvas of 1280 must give Z = 0.25.
            var lens = view.Cam!.viewport;
            Assert.Equal(frame.X / canvas.X, lens.X, 3);
            Assert.Equal(frame.Width / canvas.X, lens.Z, 3);
            var button = Hud("HUDItems/EnemyViewFrame/EnemyViewButton").GetComponent<RectTransform>()!.LayoutRect;
            // The point tested is 4 units in from the corner, so the result does not hang on
            // whether a rectangle contains its own edge.
            Assert.True(button.Contains(frame.Max - new Vector2(4f)), $"the + button {button} is off the picture's corner {frame.Max}");
        }
    }

    [Fact]
    public void After_a_resize_the_corner_controls_follow_the_window_edges()
    {
        StartLevelWithEveryControlShown();
        LayOut(1280, 720);
        var stun = Hud("HUDItems/StunButton").GetComponent<RectTransform>()!;
        // The literal relies on UiCanvas.SizeFor(1280, 720) giving a canvas 1280 wide.
        var fromRight = 1280f - stun.LayoutRect.Right;

        var wide = LayOut(2560, 1080);

        Assert.Equal(fromRight, wide.X - stun.LayoutRect.Right, 1);
        // The small frame hangs from the right edge, so its left edge is canvas width minus frame
        // width plus offset, all divided by canvas width. For example, width 300 and offset -20 on
        // a canvas of 1600 give 1 - 0.1875 - 0.0125 = 0.8.
        Assert.Equal(1f - SecondaryCam.SmallFrame.Size.X / wide.X + SecondaryCam.SmallFrame.Offset.X / wide.X,
            World.FindObjectOfType<SecondaryCam>()!.Cam!.viewport.X, 3);
    }

    private void StartLevelWithEveryControlShown()
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        OpenStoryLevel(2);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        foreach (var control in Controls) Hud(control).SetActive(true);
    }

    private Vector2 LayOut(int width, int height)
    {
        var canvas = UiCanvas.SizeFor(width, height);
        // The order matters: the new size is set, one frame lets the scripts react to it, and the
        // draw list is built before the caller reads a rectangle.
        World.Input.ScreenSize = canvas;
        StepFrames(1);
        UiSystem.For(World).BuildDrawList();
        return canvas;
    }

    private SceneObject Hud(string path) => SceneLookup.Find(World, "HUD/" + path) ?? throw new InvalidOperationException($"no HUD/{path}");

    /// <summary>What the control covers on screen: its own rectangle and those of its shown parts (rim, caption, key cap, badge).</summary>
    private static UiRect Extent(SceneObject control)
    {
        // Hidden and empty parts are dropped, since an empty rectangle at the origin would stretch
        // the result to the screen's corner.
        var rects = control.SelfAndDescendants().Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<RectTransform>()).OfType<RectTransform>().Select(r => r.LayoutRect)
            .Where(r => r.Width > 0f && r.Height > 0f).ToList();
        // The extreme seeds give way to the first rectangle. Parts spanning 10 to 50 and 40 to 70
        // give 10 to 70.
        var min = rects.Aggregate(new Vector2(float.MaxValue), (m, r) => Vector2.Min(m, r.Min));
        var max = rects.Aggregate(new Vector2(float.MinValue), (m, r) => Vector2.Max(m, r.Max));
        return UiRect.FromMinMax(min, max);
    }
}
