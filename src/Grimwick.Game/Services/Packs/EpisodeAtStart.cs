using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Menu;

namespace Grimwick.Game.Services.Packs;

/// <summary>
/// A start straight into a level: when its episode comes in a pack that is not installed, the pack
/// is downloaded and installed first, its progress reported in steps of a tenth. When that fails the
/// start goes to the menu with one line saying why, and the saves stay as they were.
/// </summary>
public static class EpisodeAtStart
{
    public static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(50);

    /// <summary>How long a start waits for a download before giving up on it.</summary>
    public const int MaxSlices = 2400;

    /// <summary>The scene a start in stored episode <paramref name="episode"/> opens.</summary>
    public static string FirstScene(World world, int episode, Action<string> report)
    {
        if (Episodes.Of(world).ForPlay(episode) is not { } document) return Constant.SCENE.GAME_PLAY;
        if (document.pack.Length == 0 || Holds(world, document.gamePlayScene)) return document.gamePlayScene;
        if (EpisodeDownloadJob.For(world, document.pack) is not { } job) return Refuse(report, document, "downloads are not set up");

        report($"downloading episode {document.shownAs} ({document.pack})");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        job.Start();
        var shown = 0;
        for (var slice = 0; slice < MaxSlices && job.State == EpisodeDownloadState.Downloading; slice++)
        {
            job.Wait(Slice);
            var tenth = (int)(job.Progress * 10);
            if (tenth <= shown) continue;
            shown = tenth;
            report($"download: {tenth * 10}%");
        }
        if (job.State != EpisodeDownloadState.Completed || !Holds(world, document.gamePlayScene))
            return Refuse(report, document, job.Problem.Length > 0 ? job.Problem : "it did not finish in time");
        report($"episode {document.shownAs} installed in {clock.ElapsedMilliseconds} ms");
        return document.gamePlayScene;
    }

    private static bool Holds(World world, string scene) => world.Scenes.Source is ContentLibrary content && content.Contains(scene);

    private static string Refuse(Action<string> report, EpisodeDocument document, string why)
    {
        report($"error: Episode {document.shownAs} could not be downloaded: {why}");
        return Constant.SCENE.MAIN_MENU;
    }
}
