using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>A level button's face: a level passed, the highest playable one, or locked (overlay shown, button off).</summary>
public sealed class LevelScreen : Component
{
    public int index;
    public Color hiddenObj = MenuWidgets.Green;
    public Color currentObj = MenuWidgets.Gold;
    public Color lockedColor = MenuWidgets.Slate;
    public SceneObject? lockOverlay;

    public LevelButtonState State { get; private set; }

    /// <summary>Shows the button against <paramref name="playable"/>, the episode's highest playable level.</summary>
    public void Show(int playable)
    {
        State = LevelButtonStates.Of(index, playable);
        lockOverlay?.SetActive(State == LevelButtonState.Locked);
        if (GetComponent<Button>() is { } button) button.interactable = State != LevelButtonState.Locked;
        if (GetComponent<Image>() is { } face)
            face.color = State switch { LevelButtonState.Done => hiddenObj, LevelButtonState.Current => currentObj, _ => lockedColor };
    }
}
