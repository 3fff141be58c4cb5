/*
 * Times building the UI draw list for a scroll list, with and without a layout change before it.
 * Setup creates the widgets once and keeps the UI system and the content rectangle. One benchmark
 * moves that rectangle before building, the other builds from an unchanged scene, so their
 * difference shows what the change costs.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Bench.Ui;

/// <summary>
/// Layout and draw-list build of 200 widgets: panels with images, labels and bars in a scroll list,
/// once with the list scrolled a little before each build (so it is laid out again) and once still.
/// </summary>
[MemoryDiagnoser]
public class UiLayoutBench
{
    private UiSystem _ui = null!;
    private RectTransform _content = null!;
    private float _scroll;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        var list = world.CreateObject("List");
        var rect = list.AddComponent<RectTransform>();
        rect.size = new Vector2(600f, 600f);
        list.AddComponent<Image>();
        var content = _content = world.CreateObject("Content", list.Transform).AddComponent<RectTransform>();
        content.size = new Vector2(600f, 4000f);
        list.AddComponent<ScrollView>().content = content;
        // Each row adds three objects, itself, a label and a bar: 66 * 3 plus the list and its
        // content makes 200.
        for (var i = 0; i < 66; i++)
        {
            var row = world.CreateObject($"Row{i}", content.Transform);
            row.AddComponent<RectTransform>().size = new Vector2(580f, 56f);
            // Rows are 56 high at a pitch of 60, which leaves gaps of 4. The last one sits at 30 +
            // 65 * 60 = 3930, within the content height of 4000.
            row.Transform.LocalPosition = new Vector3(300f, 30f + i * 60f, 0f);
            row.AddComponent<Image>().cornerRadius = 8f;
            row.AddComponent<Button>();
            var label = world.CreateObject("Label", row.Transform);
            label.AddComponent<RectTransform>().stretch = true;
            label.AddComponent<Text>().text = $"Row {i}";
            var bar = world.CreateObject("Bar", row.Transform);
            bar.AddComponent<RectTransform>().size = new Vector2(100f, 20f);
            var fill = bar.AddComponent<Image>();
            // Alternating fill methods put both kinds of bar geometry into the draw list.
            fill.fillMethod = i % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial;
            fill.fillAmount = 0.6f;
        }
        _ui = UiSystem.For(world);
    }

    [Benchmark]
    public int LayoutAndDrawList()
    {
        // Flipping between 0 and 1 changes the position on each call while keeping the offset
        // bounded, however many iterations run.
        _scroll = _scroll == 0f ? 1f : 0f;
        _content.anchoredPosition = new Vector2(0f, _scroll);
        return _ui.BuildDrawList().Commands.Count;
    }

    [Benchmark]
    public int DrawListOfAStillScreen() => _ui.BuildDrawList().Commands.Count;
}
