/*
 * Checks the rules that shape a story level: the values shipped for chosen levels, how a level's
 * block is laid over its episode's, and how faulty episode documents are refused. StoryRules
 * supplies the shipped rules, Over does the merging and Episodes.Read turns a document's text into
 * an episode or throws. No world or scene is run.
 */
using Grimwick.Engine.Content;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Level;

public sealed class LevelRulesTests
{
    /// <summary>Episode, level, and what the shipped rules make of that level.</summary>
    public static TheoryData<int, int, float?, bool, PrankFollowUp, bool> ShippedLevels => new()
    {
        // episode, level, sight off after, door and sprint lessons (level 1 only), after the prank, the episode's dusting cloth
        { 1, 1, 2f, true, PrankFollowUp.WayToHide, true },
        { 1, 2, 2f, false, PrankFollowUp.NextHint, true },
        { 1, 3, null, false, PrankFollowUp.ThrowBlanket, true },
        { 2, 1, null, false, PrankFollowUp.NextHint, false },
    };

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_shipped_rule_blocks_give_each_level_its_own_behaviour(int episode, int level, float? sightOff, bool firstLevelLessons, PrankFollowUp afterPrank, bool dustingCloth)
    {
        var rules = StoryRules.Of(episode, level);

        Assert.Equal(sightOff, rules.sightOffAfter);
        // One expected flag covers three rules, so these lessons must be switched on and off
        // together in the levels listed.
        Assert.Equal((firstLevelLessons, firstLevelLessons, firstLevelLessons), (rules.doorTutorial, rules.noSprint, rules.forwardTutorial));
        Assert.Equal(afterPrank, rules.afterPrank);
        Assert.Equal(dustingCloth, rules.dustingCloth);
    }

    [Fact]
    public void A_level_keeps_what_it_sets_and_takes_the_rest_from_its_episode()
    {
        // Both sides set sightOffAfter, 5 against 2, and the level's 2 must win; the door and
        // shout rules are set by the episode alone and must come through.
        var episode = new LevelRules { keyDoorsNeedNoKey = true, fearShout = Enemy_States.ShoutBeforeLeave, sightOffAfter = 5f };
        var level = new LevelRules { sightOffAfter = 2f, noSprint = true };

        var merged = level.Over(episode);

        Assert.Equal((2f, true, true, Enemy_States.ShoutBeforeLeave), (merged.sightOffAfter, merged.noSprint, merged.keyDoorsNeedNoKey, merged.fearShout));
        // Merging must leave the episode's rules untouched, or one level's settings would leak
        // into the next level of that episode.
        Assert.False(episode.noSprint);
    }

    [Fact]
    public void The_downloaded_episode_plays_in_its_own_scene_with_its_own_rules_and_no_ambience()
    {
        var episode = StoryRules.Episode(3);
        var rules = StoryRules.Of(3, 1);

        // The episode numbered 3 in the files is shown to the player as 4, so the two numbers must
        // not be mixed up.
        Assert.Equal(("Episode3_GamePlay", 4, 10, ""), (episode.gamePlayScene, episode.shownAs, episode.levelCount, episode.ambience));
        Assert.True(episode.leaveRestrictedAreas);
        Assert.True(rules.keyDoorsNeedNoKey && rules.plainVoice && rules.fixedTeacherViewAngle);
    }

    /// <summary>
    /// The cases are a wrong episode number, more levels than the count allows, no scene name, an
    /// unknown rule, an unknown value for a rule, and text cut off before its end. The last one
    /// cannot name a field, so only the file is expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "episode": 2, "shownAs": 1, "gamePlayScene": "GamePlay", "levelCount": 1 }""", "episodes/1.json, field 'episode': is 2, but the file is episode 1")]
    [InlineData("""{ "episode": 1, "shownAs": 1, "gamePlayScene": "GamePlay", "levelCount": 1, "levels": ["a", "b"] }""", "field 'levelCount': is 1, fewer than the 2 levels listed")]
    [InlineData("""{ "episode": 1, "shownAs": 1, "gamePlayScene": "", "levelCount": 1 }""", "field 'gamePlayScene': names no scene")]
    [InlineData("""{ "episode": 1, "shownAs": 1, "gamePlayScene": "GamePlay", "levelCount": 1, "levelRules": { "noSprnt": true } }""", "field 'levelRules.noSprnt'")]
    [InlineData("""{ "episode": 1, "shownAs": 1, "gamePlayScene": "GamePlay", "levelCount": 1, "levelRules": { "fearShout": "Sneeze" } }""", "field 'levelRules.fearShout'")]
    [InlineData("""{ "episode": 1, "shownAs": 1, """, "episodes/1.json")]
    public void A_broken_episode_document_fails_with_one_line_naming_its_file_and_field(string json, string expected)
    {
        // The path serves the message and the final 1 is the episode number the document must
        // agree with; the JSON is passed in as text.
        var error = Assert.Throws<ContentException>(() => Episodes.Read("episodes/1.json", json, 1));

        Assert.Contains(expected, error.Message);
        // The message has to stay on a single line even when the JSON itself cannot be parsed.
        Assert.DoesNotContain('\n', error.Message);
    }
}
