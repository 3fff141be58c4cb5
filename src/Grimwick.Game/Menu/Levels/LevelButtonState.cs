namespace Grimwick.Game.Menu;

public enum LevelButtonState { Done, Current, Locked }

/// <summary>How a level button shows against the highest playable level of its episode.</summary>
public static class LevelButtonStates
{
    public static LevelButtonState Of(int index, int playable) =>
        index < playable ? LevelButtonState.Done : index == playable ? LevelButtonState.Current : LevelButtonState.Locked;
}
