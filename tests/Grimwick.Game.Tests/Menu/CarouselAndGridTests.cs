/*
 * Drives the episode carousel, the level grid behind each card and the episode download through
 * the real menu. OpenCarousel is the common way in, so saved progress, the scene source or a
 * replaced download are mostly put in place before it runs. Clicks, swipes and taps then turn the
 * ring or open Menu.CurrentGrid, and the tests step frames or seconds before checking panels and
 * saved preferences. Card numbers and stored episode numbers differ, so an assertion has to say
 * which of the two it means.
 */
using System.Numerics;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Menu;

namespace Grimwick.Game.Tests.Menu;

public sealed class CarouselAndGridTests : MenuFixture
{
    private CarouselEventListenerNew Carousel => Menu.carousel!;

    private void OpenCarousel()
    {
        // Without this flag PLAY opens the story board instead of the carousel.
        PreferenceManager.SetIsGamePlayedFirstTime(0);
        OpenMenu();
        Menu.playButton!.Click();
        StepFrames(1);
    }

    /// <summary>
    /// Each row lists the slots of cards 1 to 4, with slot 0 in front. The slot is (lastPlayed +
    /// card - 2) mod 4: with 4 saved, card 1 gives 3 and card 2 gives 4 mod 4 = 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1, 2, 3 })] // a new player: Episode 1 in front
    [InlineData(4, new[] { 3, 0, 1, 2 })] // last picked the card shown as Episode 2: it is in front
    [InlineData(3, new[] { 2, 3, 0, 1 })]
    [InlineData(2, new[] { 1, 2, 3, 0 })]
    public void The_cards_stand_where_the_saved_rotation_puts_them(int lastPlayed, int[] slots)
    {
        // The saved number has to be there before the carousel opens, because it sets the starting
        // rotation.
        PreferenceManager.setLastPlayedEP(lastPlayed);
        OpenCarousel();
        Assert.Equal(slots, Enumerable.Range(1, 4).Select(Carousel.SlotOf));
        // Card to stored episode: card 2 stands for episode 4, card 3 for 2 and card 4 for 3.
        Assert.Equal([1, 4, 2, 3], Enumerable.Range(1, 4).Select(EpisodeCards.StoredEpisode));
        Assert.Equal(lastPlayed - 1, Carousel.episodeSelectedOverlay.FindIndex(o => o.ActiveSelf));
    }

    [Fact]
    public void Episodes_shown_as_2_and_3_stay_locked_until_unlocked_and_a_video_unlocks_one()
    {
        OpenCarousel();
        Assert.Equal([false, true, true, false], Carousel.lockedStateImages.Select(o => o.ActiveSelf));

        Carousel.episodes[1].Click(); // card 2 (stored episode 4), in the front right slot, without a video
        StepFrames(1);
        Assert.True(Carousel.lockedStateImages[1].ActiveSelf);
        Assert.Null(Menu.CurrentGrid);

        // The same click now has a video to show; the fake network rewards at once, so one frame
        // is enough for the unlock and the grid.
        Videos.Ready = true;
        Carousel.episodes[1].Click();
        StepFrames(1);
        Assert.True(PreferenceManager.getEPUnlocked(4));
        // The unlock of stored episode 4 is saved under the key of card 2, with the value 2.
        Assert.Equal(2, Store.GetInt(PreferenceKeys.Unlock2, 0));
        Assert.False(Carousel.lockedStateImages[1].ActiveSelf);
        Assert.Equal(4, Menu.CurrentGrid!.Episode.episode);
        Assert.Equal(4, PreferenceManager.getLastPlayedEP()); // next visit, this card stands in front
    }

    /// <summary>
    /// The distance must exceed 100 to turn the ring. One step right gives rotation 1, and one step
    /// left wraps from 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(100f, 0)] // exactly 100 units is not a swipe: the card under the pointer is not opened either
    [InlineData(101f, 1)]
    [InlineData(-101f, 3)]
    public void A_swipe_over_the_cards_turns_the_ring_and_never_opens_a_card(float distance, int rotation)
    {
        OpenCarousel();
        // The drag starts on the centre of card 1, so the press does land on a card and the
        // release could be taken for a tap.
        var card = Carousel.episodes[0].GetComponent<RectTransform>()!.LayoutRect.Center;
        Drag(card, card + new Vector2(distance, 0f));
        Assert.Equal(rotation, Carousel.i);
        Assert.Null(Menu.CurrentGrid);
    }

    [Fact]
    public void A_tap_on_a_back_card_brings_it_to_the_front_and_a_tap_on_a_front_card_opens_its_grid()
    {
        OpenCarousel();
        ClickWithMouse(Carousel.episodes[3]); // card 4 stands in slot 3, behind on the left
        Assert.Equal(0, Carousel.SlotOf(4));
        Assert.Null(Menu.CurrentGrid);

        // Bringing card 4 to slot 0 moved card 1 on to slot 1. That is a front slot too, so this
        // tap opens the grid instead of turning the ring.
        ClickWithMouse(Carousel.episodes[0]);
        Assert.Equal(1, Menu.CurrentGrid!.Episode.episode);
        Assert.True(Menu.CurrentGrid.Root.ActiveSelf);
    }

    /// <summary>
    /// One letter per level, the first of its state's name. With 3 playable, levels 1 and 2 are
    /// done, 3 is current and the other seven are locked.
    /// </summary>
    [Theory]
    [InlineData(1, "CLLLLLLLLL")]
    [InlineData(3, "DDCLLLLLLL")]
    [InlineData(10, "DDDDDDDDDC")]
    public void A_grid_shows_done_current_and_locked_from_the_saved_progress(int playable, string states)
    {
        PreferenceManager.setLevelLockingIndex(playable);
        OpenCarousel();
        Menu.Episode1Tap();
        var grid = Menu.CurrentGrid!;
        Assert.Equal(10, grid.Buttons.Count); // as many as the episode document says it will have
        Assert.Equal(states, string.Concat(grid.Buttons.Select(b => b.GetComponent<LevelScreen>()!.State.ToString()[0])));
        // Done and current levels can be pressed; only the done ones show their unlocked picture,
        // as the next line checks.
        Assert.Equal(states.Select(s => s != 'L'), grid.Buttons.Select(b => b.IsInteractable));
        Assert.Equal(states.Select(s => s == 'D'), grid.Buttons.Select(b => b.GetComponent<ButtonLocStateManagement>()!.unlockedState!.ActiveSelf));
    }

    [Fact]
    public void The_level_marker_keeps_the_highest_level_chosen_and_the_start_prompt_starts_the_one_chosen_last()
    {
        PreferenceManager.setLevelLockingIndex(3);
        OpenCarousel();
        Menu.Episode1Tap();
        var grid = Menu.CurrentGrid!;
        grid.Buttons[2].Click();
        grid.Buttons[0].Click(); // a second choice while the first is on its way is not taken
        // A chosen level waits about three seconds before the start prompt comes, so 3.1 seconds
        // steps just past it.
        StepSeconds(3.1);
        Assert.True(Menu.Start_image_new!.IsShown);
        Assert.Equal(3, Constant.CurrLevel);

        Menu.Start_image_new.Buttons[1].Click(); // BACK
        grid.Buttons[1].Click();
        StepFrames(1);
        Press(Grimwick.Engine.Input.Key.Escape); // back out of the wait as well
        Assert.False(Menu.waitingBG!.ActiveSelf);
        Assert.Same(grid.Root, Menu.Panels.Top);
        // Outlasts the cancelled wait: a countdown still running would bring up the prompt here.
        StepSeconds(3.1);
        Assert.False(Menu.Start_image_new.IsShown);
        grid.Buttons[1].Click();
        StepSeconds(3.1);
        // The saved marker stays at 3 although level 2 was chosen last, while Menu.temp holds the
        // level that START will load.
        Assert.Equal((3, 2), (PreferenceManager.getCurrentLevel(), Menu.temp));

        World.Scenes.DeterministicLoads = true;
        Menu.Start_image_new.Buttons[0].Click(); // START
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveSceneName == Constant.SCENE.GAME_PLAY, 600));
        Assert.Equal((1, 2), (Constant.CurrEP, Constant.CurrLevel));
    }

    [Fact]
    public void A_level_listed_without_its_template_says_it_is_coming_soon()
    {
        // The trimmed content must be the scene source before the menu opens and reads the
        // episode.
        UseEpisodeOneWithItsFirstLevelsOnly(3);
        OpenCarousel();
        Menu.Episode1Tap();
        // The first level number past the built ones: with 3 built this is 4, and its button has
        // index 3.
        var firstToCome = Menu.CurrentGrid!.Episode.levels.Count + 1;
        // Guards the premise: the level must still be listed in levelCount, or there would be no
        // button to press.
        Assert.True(firstToCome <= Menu.CurrentGrid.Episode.levelCount, "every level of episode 1 is built: pick another episode");
        // Makes the unbuilt level the current one, since a locked button takes no click; Refresh
        // then brings the open grid up to date.
        PreferenceManager.setLevelLockingIndex(firstToCome);
        Menu.CurrentGrid.Refresh();
        Menu.CurrentGrid.Buttons[firstToCome - 1].Click();
        StepFrames(1);
        Assert.Equal("This level is coming soon.", Menu.toast!.Shown);
        Assert.False(Menu.waitingBG!.ActiveSelf);
        // Longer than the usual wait of about three seconds, so a start prompt that was merely
        // late would be caught.
        StepSeconds(3.5);
        Assert.False(Menu.Start_image_new!.IsShown);
    }

    [Fact]
    public void The_downloadable_episode_asks_its_download_and_says_when_it_is_not_available()
    {
        OpenCarousel();
        Carousel.SlideLeft(); // card 4 comes to the front
        StepFrames(1);
        // Card 4 stands for stored episode 3, the one that needs a download.
        Carousel.episodes[3].Click();
        StepFrames(1);
        Assert.True(Menu.DwnObj!.ActiveSelf);
        Assert.Equal(EpisodeDownloadState.NotAvailable, EpisodeDownload.Current.State);
        Assert.Equal("This episode is not available yet.", Menu.downloadStatus!.text);
        Assert.Null(Menu.CurrentGrid);
    }

    [Fact]
    public void The_download_panel_follows_the_download_then_says_it_is_ready_and_opens_the_grid()
    {
        var download = new StepDownload();
        // Replaced before the episode is tapped, so that the tap starts this download and the
        // panel follows it.
        EpisodeDownload.Current = download;
        OpenCarousel();
        Menu.Episode3Tap();
        download.Progress = 0.4f;
        StepFrames(1);
        Assert.Equal(0.4f, Menu.progressBar!.fillAmount);

        // Progress stays at 0.4, so the full bar below comes from the completed state and not from
        // the reported progress.
        download.State = EpisodeDownloadState.Completed;
        StepFrames(1);
        Assert.True(PreferenceManager.GetEP3Downloaded());
        Assert.Equal(1f, Menu.progressBar.fillAmount);
        // The ready pop-up appears a moment after completion, within these 0.6 seconds.
        StepSeconds(0.6);
        Assert.True(Menu.downloadCompletePopup!.ActiveSelf);
        // Closing the pop-up is also what leads on to the grid of episode 3.
        Press(Grimwick.Engine.Input.Key.Escape);
        Assert.False(Menu.downloadCompletePopup.ActiveSelf);
        Assert.Equal(3, Menu.CurrentGrid!.Episode.episode);
    }

    /// <summary>
    /// A download that moves only when the test sets State or Progress; Start does no more than
    /// switch it to Downloading.
    /// </summary>
    private sealed class StepDownload : IEpisodeDownload
    {
        public EpisodeDownloadState State { get; set; }
        public float Progress { get; set; }
        public string Problem => "";
        public void Start() => State = EpisodeDownloadState.Downloading;
    }

    /// <summary>Plays against content whose episode 1 has only its first <paramref name="built"/> levels so far.</summary>
    private void UseEpisodeOneWithItsFirstLevelsOnly(int built)
    {
        // The new GUID gives each call its own folder, so runs cannot read each other's content.
        var pack = Path.Combine(Path.GetTempPath(), "grimwick-grid-" + Guid.NewGuid().ToString("N"));
        var shipped = GameApp.CreateContentLibrary();
        var episode = System.Text.Json.Nodes.JsonNode.Parse(shipped.ReadText(Grimwick.Game.Level.Episodes.PathOf(1)))!;
        // Only the levels array is cut, from its end; the episode's other fields stay, so its
        // level count still lists the removed levels. A count at or above the present length
        // removes nothing.
        var levels = episode["levels"]!.AsArray();
        while (levels.Count > built) levels.RemoveAt(levels.Count - 1);
        var file = Path.Combine(pack, Grimwick.Game.Level.Episodes.PathOf(1));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, episode.ToJsonString());
        // The pack holds this one file, laid over the shipped library at the same relative path.
        World.Scenes.Source = shipped.WithPack(pack);
    }
}
