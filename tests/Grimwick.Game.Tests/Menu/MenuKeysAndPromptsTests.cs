/*
 * Plays the menu as a person would, with mouse, keyboard and gamepad, and checks the quit prompt,
 * closing panels, moving the focus and the first-play story. Keyboard and mouse go through the
 * fixture's helpers, while the gamepad is fed from this class's own fields before each frame.
 * Focus starts empty: the first direction key only brings it into the open screen, and later ones
 * move it. The sequences of presses below depend on that.
 */
using Grimwick.Engine.Input;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Menu;

public sealed class MenuKeysAndPromptsTests : MenuFixture
{
    private bool _gamepadSouth, _gamepadStart, _gamepadDown, _gamepadRight;

    /// <summary>
    /// The handler reads the fields anew before each frame, so changing one takes effect on the
    /// next StepFrames. Buttons held together are joined into one set of flags.
    /// </summary>
    public MenuKeysAndPromptsTests() => Host.BeforeFrame += w => w.Input.SetGamepad(true, default, default,
        (_gamepadSouth ? GamepadButton.South : 0) | (_gamepadStart ? GamepadButton.Start : 0)
        | (_gamepadDown ? GamepadButton.DpadDown : 0) | (_gamepadRight ? GamepadButton.DpadRight : 0));

    /// <summary>
    /// Takes the field by reference because the frame handler reads the field itself. The second
    /// frame shows the button released, so the next tap counts as a new press.
    /// </summary>
    private void Tap(ref bool button)
    {
        button = true;
        StepFrames(1);
        button = false;
        StepFrames(1);
    }

    [Fact]
    public void The_quit_prompt_is_answered_with_the_mouse()
    {
        OpenMenu();
        ClickWithMouse(ButtonAt("MenuCanvas/Main/Quit"));
        Assert.True(Menu.IsQuitPromptShown);
        ClickWithMouse(Menu.QuitPrompt!.Buttons[1]); // STAY
        Assert.False(Menu.IsQuitPromptShown);
        Assert.False(World.App.QuitRequested);

        ClickWithMouse(ButtonAt("MenuCanvas/Main/Quit"));
        ClickWithMouse(Menu.QuitPrompt.Buttons[0]); // QUIT
        Assert.True(World.App.QuitRequested);
    }

    [Fact]
    public void Escape_opens_the_quit_prompt_on_the_bare_menu_and_the_keys_answer_it()
    {
        OpenMenu();
        Press(Key.Escape);
        Assert.True(Menu.IsQuitPromptShown);
        Press(Key.Escape); // back: stay
        Assert.False(Menu.IsQuitPromptShown);

        Press(Key.Escape);
        Press(Key.Right); // the focus goes into the prompt: its first button...
        Assert.Equal(Menu.QuitPrompt!.Buttons[0], Menu.Navigator!.Focused);
        Press(Key.Right);
        Assert.Equal(Menu.QuitPrompt.Buttons[1], Menu.Navigator.Focused);
        // Back from STAY to QUIT, so that Enter confirms quitting.
        Press(Key.Left);
        Press(Key.Enter);
        Assert.True(World.App.QuitRequested);
    }

    [Fact]
    public void The_gamepad_opens_and_answers_the_quit_prompt()
    {
        OpenMenu();
        Tap(ref _gamepadStart);
        Assert.True(Menu.IsQuitPromptShown);
        // The first tap brings the focus to QUIT, the second moves it to STAY.
        Tap(ref _gamepadRight);
        Tap(ref _gamepadRight);
        Tap(ref _gamepadSouth); // STAY
        Assert.False(Menu.IsQuitPromptShown);
        Assert.False(World.App.QuitRequested);
    }

    [Fact]
    public void Escape_closes_the_top_panel_only()
    {
        OpenMenu();
        Menu.OnSettingButtonPressed();
        // Opened on top of the settings, so two panels are stacked and each Escape may take off
        // just one.
        Menu.PrivacyPolicyButtonPressed();
        Assert.True(Menu.PrivacyPolicyConfirmationPopUp!.IsShown);
        Press(Key.Escape);
        Assert.False(Menu.PrivacyPolicyConfirmationPopUp.IsShown);
        Assert.True(Menu.settingPopUp!.IsShown);
        Press(Key.Escape);
        Assert.False(Menu.settingPopUp.IsShown);
        // The Escape that closes the last panel must not open the quit prompt as well.
        Assert.False(Menu.IsQuitPromptShown);

        // No earlier play is saved here, so PLAY opens the story; each of the four leaves one
        // panel that a single Escape closes.
        foreach (var open in new Action[] { () => Menu.store!.Show(), () => Menu.dailyGifts!.ShowDailyRewardPopup(), () => Menu.fortuneWheel!.ShowFortuneWheel(), () => Menu.playButton!.Click() })
        {
            open();
            StepFrames(1);
            Assert.NotNull(Menu.Panels.Top);
            Press(Key.Escape);
            Assert.Null(Menu.Panels.Top);
        }
    }

    [Fact]
    public void The_arrows_walk_the_menu_and_Enter_presses_the_focused_button()
    {
        PreferenceManager.SetIsGamePlayedFirstTime(0);
        OpenMenu();
        Press(Key.Down);
        Assert.Equal(Menu.playButton, Menu.Navigator!.Focused); // the first key lands on PLAY
        Press(Key.Down);
        Assert.Equal(Menu.multiplayerButton, Menu.Navigator.Focused);
        Press(Key.Right);
        Assert.Equal(Menu.teaserButton, Menu.Navigator.Focused);
        Press(Key.Down);
        Assert.Equal("Wheel", Menu.Navigator.Focused!.Object.Name);
        // From the wheel the focus moves right to the settings button, which Enter then opens.
        Press(Key.Right);
        Press(Key.Enter);
        Assert.True(Menu.settingPopUp!.IsShown);
        Tap(ref _gamepadDown);
        Assert.NotNull(Menu.Navigator.Focused);
        // With a panel open, the candidates for focus must come from that panel and not from the
        // menu behind it.
        Assert.Contains(Menu.Navigator.Focused, Menu.Navigator.Candidates().Select(c => c.Button)); // inside the settings only
    }

    [Fact]
    public void The_first_play_shows_the_story_once_and_it_leads_into_the_first_level()
    {
        OpenMenu();
        Menu.playButton!.Click();
        var story = Menu.StoryBoard!;
        Assert.True(story.IsShown);
        Press(Key.Right); // the focus comes in on the page back
        Press(Key.Right); // and moves on to the page turn
        // Turns pages.Count - 1 times and so stops on the last page: four pages would take three
        // presses and end at index 3.
        for (var page = 1; page < story.pages.Count; page++) Press(Key.Enter);
        Assert.True(story.IsShown);
        Assert.Equal(story.pages.Count - 1, story.current);
        Press(Key.Enter); // PLAY on the last page
        Assert.False(story.IsShown);
        // Finishing the story clears the first-play flag, which is why PLAY opens the carousel
        // further down.
        Assert.False(PreferenceManager.GetIsGamePlayedFirstTime());
        Assert.Equal((1, 1), (Constant.CurrEP, Menu.temp));
        // The start prompt for level 1 comes only after a wait, so frames are run until it shows,
        // with a limit.
        Assert.True(Host.RunUntil(() => Menu.Start_image_new!.IsShown, 60 * 4));

        Press(Key.Escape); // back out of the start prompt
        Menu.playButton.Click();
        Assert.False(story.IsShown);
        Assert.True(Menu.carousel!.IsShown);
    }

    [Fact]
    public void The_story_turns_its_pages_by_a_swipe()
    {
        OpenMenu();
        Menu.playButton!.Click();
        StepFrames(1);
        var picture = SceneLookup("MenuCanvas/StoryBoard/Picture").GetComponent<Grimwick.Engine.Ui.RectTransform>()!.LayoutRect.Center;
        // Dragging left turns forward and dragging right turns back; 200 units are spread over
        // several frames like a real swipe.
        Drag(picture, picture - new System.Numerics.Vector2(200f, 0f));
        Assert.Equal(1, Menu.StoryBoard!.current);
        Drag(picture, picture + new System.Numerics.Vector2(200f, 0f));
        Assert.Equal(0, Menu.StoryBoard.current);
    }
}
