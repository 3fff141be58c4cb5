/*
 * Asks EpisodeAtStart.FirstScene for the opening scene of a scratch save and checks the scene
 * name, the reported lines and the saved flag. Both tests go through Start, which registers an
 * EpisodePacks in the world and then asks for the scene. A null folder of built packs gives the
 * case without a server, while a real folder lets the game serve the pack itself. Dispose releases
 * the service before it deletes the folders that service works in.
 */
using Grimwick.Engine.Content;
using Grimwick.Game.Core;
using Grimwick.Game.Services.Packs;
using Grimwick.Game.Tests.Flow;
using Grimwick.Packs;

namespace Grimwick.Game.Tests.Packs;

/// <summary>
/// A start straight into a level of the downloadable episode on a save without it: the game's own
/// content server is started, the episode's pack (built from its source) downloaded and installed,
/// then its scene opens; when that cannot be done the start goes to the menu with the save untouched.
/// </summary>
public sealed class EpisodeAtStartTests : GameFixture
{
    /// <summary>
    /// The reports number episodes one higher, so 3 here appears as "episode 4" in the lines
    /// checked below.
    /// </summary>
    private const int DownloadableEpisode = 3;

    private readonly string _root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-atstart-{Guid.NewGuid():N}")).FullName;
    private readonly List<string> _report = [];
    private EpisodePacks? _packs;

    private string Built => Path.Combine(_root, "built");

    private PackManifest BuildEpisodePack() =>
        PackBuilder.Build(Path.Combine(ContentPaths.Root, "packs", "episode3"), Built);

    private string Start(string? builtPacks)
    {
        // The port is picked anew for each start, so with null builtPacks nothing is expected to
        // answer at this address.
        _packs = new EpisodePacks(GameApp.CreateContentLibrary(), Path.Combine(_root, "save"),
            new Uri($"http://127.0.0.1:{PackServerFixture.FreePort()}/"), builtPacks, _report.Add);
        // FirstScene is handed only the world, so the service has to be registered before the
        // call.
        World.SetService(_packs);
        return EpisodeAtStart.FirstScene(World, DownloadableEpisode, _report.Add);
    }

    [Fact]
    public void A_fresh_save_downloads_the_episode_through_the_games_own_server_then_opens_its_scene()
    {
        BuildEpisodePack();

        var scene = Start(Built);

        Assert.Equal(Constant.SCENE.GamePlayEpisode3, scene);
        Assert.NotNull(_packs!.EmbeddedServer);
        // Progress is reported many times over, and only the last such line has to read 100%.
        Assert.Equal("download: 100%", _report.Last(l => l.StartsWith("download: ", StringComparison.Ordinal)));
        Assert.Contains(_report, l => l.StartsWith("episode 4 installed in ", StringComparison.Ordinal));
        Assert.True(PreferenceManager.GetEP3Downloaded());
        Open(scene);
        Assert.Equal(Constant.SCENE.GamePlayEpisode3, World.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("no server")]
    [InlineData("damaged file")]
    public void When_the_episode_cannot_be_had_the_start_goes_to_the_menu_and_the_save_stays(string trouble)
    {
        string? built = null;
        if (trouble == "damaged file")
        {
            var archive = Path.Combine(Built, BuildEpisodePack().file);
            var bytes = File.ReadAllBytes(archive);
            // Flipping one bit keeps the file's length, so a size comparison cannot notice the
            // damage and only the checksum can.
            bytes[^100] ^= 0x01;
            File.WriteAllBytes(archive, bytes);
            built = Built;
        }
        // A recognisable balance makes it visible if the failed start touches the save.
        PreferenceManager.SetCurrentBalance(1234);

        var scene = Start(built);

        Assert.Equal(Constant.SCENE.MAIN_MENU, scene);
        Assert.Single(_report, l => l.StartsWith("error: Episode 4 could not be downloaded", StringComparison.Ordinal));
        Assert.Equal(1234, PreferenceManager.GetCurrentBalance());
        Assert.False(PreferenceManager.GetEP3Downloaded());
        Assert.False(World.Scenes.Source is ContentLibrary content && content.Contains(Constant.SCENE.GamePlayEpisode3));
    }

    public override void Dispose()
    {
        // Still null when a test fails before it reaches Start.
        _packs?.Dispose();
        Directory.Delete(_root, recursive: true);
        base.Dispose();
    }
}
