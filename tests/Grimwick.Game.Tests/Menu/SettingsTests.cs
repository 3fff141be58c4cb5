/*
 * Drives the settings popup through its buttons and checks the effect where it counts: in the
 * audio system, the look preference, the application's fullscreen flag and the language, besides
 * the labels. Settings live both in memory and in the store, so tests cover both ways: a press
 * changes the live value at once, and opening the menu loads the stored value, pulled into its
 * allowed range. Stored values must therefore be written before OpenMenu.
 */
using Grimwick.Engine.Audio;
using Grimwick.Game.Localization;
using Grimwick.Game.Menu;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Menu;

public sealed class SettingsTests : MenuFixture
{
    private SettingPopUpHandler Settings => Menu.settingPopUp!;

    /// <summary>
    /// Takes the button's object name under the settings box, so renaming a button in the scene
    /// breaks these tests.
    /// </summary>
    private void PressIn(string name) => ButtonAt("MenuCanvas/Settings/Box/" + name).Click();

    [Fact]
    public void Each_setting_applies_at_once_and_is_read_back_in_a_later_run()
    {
        OpenMenu();
        Settings.Show();
        PressIn("MusicLess");
        PressIn("MusicLess");
        PressIn("EffectsLess");
        PressIn("LookspeedMore");
        PressIn("Fullscreen");
        PressIn("Invertlook");

        var audio = AudioSystem.For(World);
        Assert.Equal(0.6f, audio.MusicVolume, 3);
        Assert.Equal(0.9f, audio.EffectsVolume, 3);
        Assert.True(World.App.Fullscreen);
        Assert.Equal(1.25f, LookPreference.Speed, 3);
        Assert.True(LookPreference.Invert);
        Assert.Equal("60%", Settings.musicValue!.text);
        Assert.Equal("ON", Settings.fullscreenValue!.text);

        // Live look and fullscreen values are wiped before the menu scene is opened again, so the
        // values found afterwards must have come from storage.
        LookPreference.Reset(); // a later run starts from the saved settings
        World.App.Fullscreen = false;
        Open(Grimwick.Game.Core.Constant.SCENE.MAIN_MENU);
        StepFrames(1);
        Assert.Equal((1.25f, true, true), (LookPreference.Speed, LookPreference.Invert, World.App.Fullscreen));
        Assert.Equal(0.6f, AudioSystem.For(World).MusicVolume, 3);
    }

    /// <summary>
    /// Twenty presses are more than enough to run into either end. One press of LookspeedMore gives
    /// 1.25, for example, and twenty must rest at 3.00x without passing it or wrapping round.
    /// </summary>
    [Theory]
    [InlineData("MusicMore", 20, "100%")]
    [InlineData("MusicLess", 20, "0%")]
    [InlineData("LookspeedMore", 20, "3.00x")]
    [InlineData("LookspeedLess", 20, "0.25x")]
    public void Settings_stop_at_their_ends(string button, int presses, string shown)
    {
        OpenMenu();
        Settings.Show();
        for (var i = 0; i < presses; i++) PressIn(button);
        // The label is chosen by the button's name: names starting with Music read the music
        // label, all others the look speed label. A row for another setting needs its own case
        // here.
        Assert.Equal(shown, (button.StartsWith("Music") ? Settings.musicValue : Settings.lookValue)!.text);
    }

    [Fact]
    public void Chinese_relabels_the_menu_at_once_and_English_brings_it_back()
    {
        OpenMenu();
        Settings.Show();
        // The caption is fetched once, before the switch, so the later checks prove that the same
        // text object is rewritten in place, with no frame run in between.
        var play = MenuWidgets.CaptionOf(Menu.playButton!);
        Assert.Equal("PLAY", play.text);

        Settings.chineseBtn!.Click();
        Assert.Equal(LocalizationText.GameLanguage.Language_ZH, LocalizationText.Curlanguage);
        Assert.Equal("开始", play.text);
        Assert.Equal("准备完毕", Menu.dailyGifts!.CountdownText); // "Ready" from the game's own text table
        Assert.Equal("每日奖励", SceneLookup("MenuCanvas/DailyGifts/Box/Title").GetComponent<Grimwick.Engine.Ui.Text>()!.text);

        Settings.englishBtn!.Click();
        Assert.Equal("PLAY", play.text);
        Assert.Equal("Ready", Menu.dailyGifts.CountdownText);
    }

    [Fact]
    public void The_advert_choice_asks_the_privacy_question_again_and_shows_the_answer()
    {
        OpenMenu();
        Settings.Show();
        Assert.Equal("ON", Settings.advertsValue!.text);
        PressIn("Personaladverts");
        // The question is looked up only after the press, and it must be active then, not merely
        // present in the scene.
        var question = World.FindObjectOfType<Grimwick.Game.Services.Ads.PrivacyQuestion>()!;
        Assert.True(question.Object.ActiveSelf);
        question.Buttons[1].Click(); // No thanks
        StepFrames(1);
        Assert.False(Grimwick.Game.Services.AdConsent.Personalised);
        Assert.Equal("OFF", Settings.advertsValue.text);
    }

    [Fact]
    public void A_stored_setting_out_of_range_reads_as_the_nearest_allowed_one()
    {
        // Written before the menu opens because that is when they are read. 7 becomes 1, -3
        // becomes the lowest look speed, and the unknown language 42 falls back to English.
        Store.SetFloat(GameSettings.MusicVolumeKey, 7f);
        Store.SetFloat(GameSettings.LookSpeedKey, -3f);
        Store.SetInt(GameSettings.LanguageKey, 42);
        OpenMenu();
        Assert.Equal(1f, AudioSystem.For(World).MusicVolume);
        Assert.Equal(GameSettings.MinLookSpeed, LookPreference.Speed);
        Assert.Equal(LocalizationText.GameLanguage.Language_EN, LocalizationText.Curlanguage);
    }

    [Fact]
    public void The_music_volume_is_applied_to_music_and_the_effects_volume_to_the_rest()
    {
        OpenMenu();
        // Two different volumes are used so that mixing them up would fail both checks.
        GameSettings.SetMusicVolume(World, 0.5f);
        GameSettings.SetEffectsVolume(World, 0.2f);
        // The music flag is what sorts a source under the music volume; the second source leaves
        // it unset. Both loop, so they are still playing when their gain is read two frames later.
        var music = World.CreateObject("Music").AddComponent<AudioSource>();
        (music.clip, music.music, music.loop) = (SoundLibrary.Get("ambience_indoor"), true, true);
        var effect = World.CreateObject("Effect").AddComponent<AudioSource>();
        (effect.clip, effect.loop) = (SoundLibrary.Get("click"), true);
        music.Play();
        effect.Play();
        StepFrames(2);
        Assert.Equal(0.5f, music.Voice!.Gain, 3);
        Assert.Equal(0.2f, effect.Voice!.Gain, 3);
    }
}
