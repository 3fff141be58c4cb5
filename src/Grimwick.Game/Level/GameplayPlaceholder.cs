using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>
/// Stands in the gameplay scene until the house and its level spawner arrive: names the level
/// that would be played, and the back key returns to the menu.
/// </summary>
public sealed class GameplayPlaceholder : Component
{
    public Text? levelText;

    protected override void Start()
    {
        if (levelText != null) levelText.text = $"Episode {Constant.CurrEP}, level {Constant.CurrLevel}";
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Escape)) World.Scenes.LoadScene(Constant.SCENE.MAIN_MENU);
    }
}
