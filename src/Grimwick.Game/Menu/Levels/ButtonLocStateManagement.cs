using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>A level button's words: "DONE" under a level passed, its number bold on the highest playable one.</summary>
public sealed class ButtonLocStateManagement : Component
{
    public int index;
    public Text? label;
    public SceneObject? unlockedState;

    public void Show(int playable)
    {
        var state = LevelButtonStates.Of(index, playable);
        if (state == LevelButtonState.Locked) return;
        unlockedState?.SetActive(state == LevelButtonState.Done);
        if (label != null) label.bold = state == LevelButtonState.Current;
    }
}
