using System.Globalization;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Menu;

/// <summary>
/// The menu screen until the full main menu arrives: the title, the coin balance, Play (the
/// level the episode is at) and the episode's levels, locked until reached, and a quit prompt on
/// the back key (Escape): Enter quits, Escape again stays.
/// </summary>
public sealed class MenuPlaceholder : Component
{
    public Text? coinsText;
    public SceneObject? quitPrompt;
    public int episode = 1;
    /// <summary>Button i starts level i + 1; the list is as long as the episode's authored levels.</summary>
    public List<Button> levelButtons = [];

    private bool _starting;

    public bool IsQuitPromptShown => quitPrompt is { ActiveSelf: true };

    protected override void Awake()
    {
        LocalizationText.InitText();
        quitPrompt?.SetActive(false);
    }

    protected override void Start()
    {
        CentralVariables.GAME_TYPE = gType.single;
        Constant.CurrEP = episode;
        for (var i = 0; i < levelButtons.Count; i++) levelButtons[i].interactable = i + 1 <= PlayableLevels;
    }

    /// <summary>The levels of the episode the player has reached, within those that exist.</summary>
    public int PlayableLevels => Math.Clamp(PreferenceManager.getLevelLockingIndex(), 1, Math.Max(1, levelButtons.Count));

    /// <summary>Play: the level the episode is at.</summary>
    public void Play() => PlayLevel(Math.Clamp(PreferenceManager.getCurrentLevel(), 1, PlayableLevels));

    public void PlayLevel(int level)
    {
        if (level < 1 || level > PlayableLevels || _starting) return;
        _starting = true;
        Constant.CurrEP = episode;
        Constant.CurrLevel = level;
        CentralVariables.GAME_TYPE = gType.single;
        World.Scenes.LoadSceneAsync(Constant.SCENE.GAME_PLAY);
    }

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
        else if (input.GetKeyDown(Key.Enter))
        {
            Play();
        }
    }
}
