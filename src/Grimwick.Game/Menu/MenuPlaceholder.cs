using System.Globalization;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Menu;

/// <summary>
/// The menu screen until the full main menu arrives: the title, the coin balance, and a quit
/// prompt on the back key (Escape): Enter quits, Escape again stays.
/// </summary>
public sealed class MenuPlaceholder : Component
{
    public Text? coinsText;
    public SceneObject? quitPrompt;

    public bool IsQuitPromptShown => quitPrompt is { ActiveSelf: true };

    protected override void Awake()
    {
        LocalizationText.InitText();
        quitPrompt?.SetActive(false);
    }

    protected override void Start() => CentralVariables.GAME_TYPE = gType.single;

    protected override void Update()
    {
        if (coinsText != null) coinsText.text = PreferenceManager.currentBalance.ToString(CultureInfo.InvariantCulture);

        var input = World.Input;
        if (IsQuitPromptShown)
        {
            if (input.GetKeyDown(Key.Enter)) World.App.Quit();
            else if (input.GetKeyDown(Key.Escape)) quitPrompt!.SetActive(false);
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            quitPrompt?.SetActive(true);
        }
    }
}
