/*
 * Gives the UI tests their shared tools on top of the frame stepping in FrameFixture.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tests.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Tests.Ui;

/// <summary>A headless world with scripted input and helpers to build widgets.</summary>
public class UiFixture : FrameFixture
{
    protected UiFixture() => Input = new ScriptedInput(Host);

    protected ScriptedInput Input { get; }
    protected UiSystem Ui => UiSystem.For(World);

    /// <summary>
    /// With the pivot at zero, position is the corner with the smallest X and Y, so tests can read
    /// a widget's rectangle straight from the arguments. Pass image: false for a widget that draws
    /// nothing itself.
    /// </summary>
    protected SceneObject Widget(string name, Vector2 position, Vector2 size, SceneObject? parent = null, bool image = true)
    {
        var obj = World.CreateObject(name, parent?.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.size = size;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = position;
        if (image) obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>
    /// Press and release fall in separate frames, so the UI sees both states.
    /// </summary>
    protected void Tap(Vector2 at)
    {
        Input.PointerDown(at);
        StepFrames(1);
        Input.PointerUp();
        StepFrames(1);
    }

    public sealed class Handler : Component
    {
        /// <summary>
        /// Keeps the calls in the order they came, so tests can check order as well as count.
        /// </summary>
        public List<string> Calls = [];
        public void OnPlay() => Calls.Add("play");
        public void Pick(int level) => Calls.Add($"pick {level}");
    }
}
