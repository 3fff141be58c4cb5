/*
 * Proves that a folder of content files alone can add a level and replace a clip. The constructor
 * writes a temporary pack from edited copies of shipped documents, then puts it in front of the
 * main library as the scene source, so this has to happen before a test opens a level. One test
 * plays the added level to a win, the other checks which content comes from the pack and which
 * from behind it. Disposal removes the folder.
 */
using System.Text.Json.Nodes;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Animation.Clips;
using Grimwick.Engine.Content;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Player;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>
/// A pack folder in front of the game's content: it adds a fourth level to episode 1 (its episode
/// document and its template, no code) and replaces the teacher's idle clip; everything else comes
/// from the main content.
/// </summary>
public sealed class ContentPackTests : GameFixture
{
    /// <summary>
    /// Has to differ from the shipped idle length, or the checks on the clip would pass without the
    /// pack.
    /// </summary>
    private const float PackIdleLength = 4.5f;

    /// <summary>
    /// The GUID gives each test instance a folder of its own, so parallel or aborted runs don't
    /// share files.
    /// </summary>
    private readonly string _pack =
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-pack-{Guid.NewGuid():N}")).FullName;

    public ContentPackTests()
    {
        // The files are written before the library is built over the folder, and this call also
        // sets the level number the tests open.
        WritePack();
        World.Scenes.Source = GameApp.CreateContentLibrary().WithPack(_pack);
    }

    /// <summary>The level the pack adds after episode 1's shipped ones.</summary>
    private int _packLevel;

    /// <summary>A level of its own after episode 1's: the first level's house and solution, but her sight goes off after half a second and the sprint button stays.</summary>
    private void WritePack()
    {
        var episode = Shipped(Episodes.PathOf(1));
        var levels = episode["levels"]!.AsArray();
        // Listed without the templates folder and the extension; the file written below as
        // templates/levels/PackLevel.json has to match this name.
        levels.Add("levels/PackLevel");
        // Read after the addition, so it is the new level's number counted from 1: ten shipped
        // levels would make it 11.
        _packLevel = levels.Count;
        // Raises the announced count only when the new level exceeds it: 11 levels against 10
        // gives 11, against 12 it stays 12.
        episode["levelCount"] = Math.Max(_packLevel, episode["levelCount"]!.GetValue<int>());
        Write(Episodes.PathOf(1), episode);

        var level = Shipped("templates/levels/Episode1_Level1.json");
        level["name"] = "PackLevel";
        var data = level["components"]!.AsArray().First(c => c!["class"]!.GetValue<string>() == nameof(LevelData))!;
        // Replaces the whole rule block, so the first level's own rules don't carry over unless
        // they are repeated here.
        data["rules"] = JsonNode.Parse("""
            { "sightOffAfter": 0.5, "forwardTutorial": true, "placerTutorial": true, "prankSpotHint": true,
              "afterPrank": "WayToHide", "prankSendsTeacher": true }
            """);
        Write("templates/levels/PackLevel.json", level);

        var idle = Shipped($"{AnimationLibrary.ClipFolder}/idle.json");
        // Only the length changes; the rest of the clip stays as shipped.
        idle["length"] = PackIdleLength;
        Write($"{AnimationLibrary.ClipFolder}/idle.json", idle);
    }

    /// <summary>
    /// Parses the file anew on every call, so the caller may edit the result without touching the
    /// shipped file.
    /// </summary>
    private static JsonObject Shipped(string relative) => JsonNode.Parse(File.ReadAllText(ContentPaths.Resolve(relative)))!.AsObject();

    private void Write(string relative, JsonNode document)
    {
        // The relative path is kept inside the pack, because a pack file replaces the main one by
        // having the same path.
        var path = Path.Combine(_pack, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, document.ToJsonString());
    }

    [Fact]
    public void A_level_that_only_content_defines_loads_plays_by_its_rules_and_is_won_by_its_autopilot()
    {
        var outcome = "";
        void Won() => outcome = "won";
        void Failed() => outcome = "failed";
        GameOutcome.Won += Won;
        GameOutcome.Failed += Failed;
        try
        {
            // Attached before the level opens; its solution is the one copied with the first
            // level's template.
            AutopilotPilot.Attach(Host);
            OpenStoryLevel(_packLevel);
            StepFrames(3);
            Assert.Equal("PackLevel", World.FindObjectOfType<LevelData>()!.Object.Name);

            // Three frames and 0.3 seconds stay below the half second in the rules, so her sight
            // is still on; 0.4 seconds more go past it.
            StepSeconds(0.3);
            Assert.False(AlertComponent.deactive);
            StepSeconds(0.4);
            Assert.True(AlertComponent.deactive);
            Assert.True(World.FindObjectOfType<Sprint>(includeInactive: true)!.Object.ActiveSelf);

            for (var frame = 0; frame < 60 * 400 && outcome == ""; frame++) StepFrames(1);
            Assert.Equal("won", outcome);
            // The pack's episode document replaces the shipped one as a whole, so this shows that
            // the first level's text came along in the copy.
            Assert.Equal("Enter the house, get the pin from the coat and place it over couch so that it pinch to Vexley when she sits\n",
                AssistantText.For(CurrentPlay.Of(World).Episode, 1));
        }
        finally
        {
            GameOutcome.Won -= Won;
            GameOutcome.Failed -= Failed;
        }
    }

    [Fact]
    public void What_the_pack_carries_wins_and_the_rest_comes_from_the_main_content()
    {
        OpenStoryLevel(_packLevel);
        StepFrames(3);

        var library = (ContentLibrary)World.Scenes.Source!;
        Assert.Equal(PackIdleLength, AnimationLibrary.For(World).Clip("idle").Length);
        // The expected length comes from a library without the pack, so it shows the walk clip is
        // the main content's.
        Assert.Equal(GameApp.CreateContentLibrary().Animations.Clip("walk").Length, AnimationLibrary.For(World).Clip("walk").Length);
        // Looks at the clips her animator really holds, since the library could return the new
        // idle while her controller still played the old one.
        var teacherClips = World.FindWithTag(Constant.TAG.ENEMY)!.GetComponentInChildren<Animator>()!.Controller!.Layers
            .SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>();
        Assert.Contains(teacherClips, clip => clip.Name == "idle" && clip.Length == PackIdleLength);
        Assert.NotNull(World.Find("House/GroundFloor/LivingRoom"));
        // The combined library also finds files that only the main content has, while the last
        // check makes sure the new level exists in the pack alone.
        Assert.True(library.HasFile("templates/house/House.json"));
        Assert.False(GameApp.CreateContentLibrary().HasFile("templates/levels/PackLevel.json"));
    }

    public override void Dispose()
    {
        // The pack folder lies outside what the base class knows of, so it is deleted here before
        // the base disposal runs.
        Directory.Delete(_pack, recursive: true);
        base.Dispose();
    }
}
