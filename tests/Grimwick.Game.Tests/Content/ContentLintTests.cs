using Grimwick.Engine.Animation;
using Grimwick.Engine.Content;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Tests.Content;

/// <summary>Every document under content/ loads: a broken file fails here, not in front of a player.</summary>
public class ContentLintTests
{
    /// <summary>
    /// Must stay above Loaders: static initializers run in textual order, and the Library.Check
    /// entries bind to this instance when the dictionary is built.
    /// </summary>
    private static readonly ContentLibrary Library = GameApp.CreateContentLibrary();

    /// <summary>The loader that claims each top folder of content/.</summary>
    private static readonly Dictionary<string, Action<string>> Loaders = new()
    {
        ["scenes"] = Library.Check,
        ["templates"] = Library.Check,
        ["texts"] = CheckTextTable,
        ["animation"] = path => new AnimationLibrary(Library.Root).Check(path),
        ["navigation"] = path => NavMeshDocument.Load(Library.Root, Path.GetFileNameWithoutExtension(path)),
        ["episodes"] = path => CheckEpisode(Library, path),
        ["packs"] = CheckPackDocument,
    };

    public static TheoryData<string> Documents()
    {
        var data = new TheoryData<string>();
        // The ordinal sort gives the same case order under any culture, and forward slashes let
        // the folder split work on Windows too.
        foreach (var file in Directory.EnumerateFiles(Library.Root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Library.Root, file).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void Document_loads(string relativePath)
    {
        // "scenes/a.json" gives "scenes"; a file lying directly in the root gives its own name,
        // which no loader claims, so it fails.
        var folder = relativePath.Split('/')[0];
        Assert.True(Loaders.TryGetValue(folder, out var load), $"no loader claims content/{relativePath}");
        load!(relativePath);
    }

    [Fact]
    public void The_scenes_the_game_names_exist()
    {
        foreach (var scene in new[] { GameApp.StartSceneName, Constant.SCENE.MAIN_MENU, Constant.SCENE.GAME_PLAY })
            Assert.True(Library.Contains(scene), $"content/scenes/{scene}.json is missing");
    }

    /// <summary>
    /// An episode document reads, and each level it lists is a template with a LevelData on its
    /// root that can be placed in the episode's gameplay scene, every name it holds found there.
    /// </summary>
    private static void CheckEpisode(ContentLibrary library, string relativePath)
    {
        var episode = Episodes.Read(relativePath, library.ReadText(relativePath), int.Parse(Path.GetFileNameWithoutExtension(relativePath)));
        foreach (var name in episode.levels)
        {
            var template = library.LoadTemplate(name);
            Assert.True(template.HasRootComponent<LevelData>(), $"{relativePath}: level template '{name}' has no LevelData on its root");
            var world = new World();
            world.Scenes.Source = library;
            using (world.SuspendAwake())
            {
                library.Prepare(episode.gamePlayScene).Build(world);
                template.Instantiate(world, intoCompleteScene: true);
            }
        }
    }

    /// <summary>A document of a pack's source (packs/NAME/...), checked with that pack in front of the main content, as the game reads it once installed.</summary>
    private static void CheckPackDocument(string relativePath)
    {
        var parts = relativePath.Split('/', 3);
        if (parts[2] == Grimwick.Packs.PackBuilder.DescriptionFile) return;
        var library = PackLibraries.GetOrAdd(parts[1], name => Library.WithPack(Path.Combine(Library.Root, "packs", name)));
        var inside = parts[2];
        switch (inside.Split('/')[0])
        {
            case "episodes": CheckEpisode(library, inside); break;
            case "scenes" or "templates": library.Check(inside); break;
            case "animation": library.Animations.Check(inside); break;
            default: Assert.Fail($"no loader claims {relativePath} in its pack"); break;
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, ContentLibrary> PackLibraries = new();

    private static void CheckTextTable(string relativePath)
    {
        // Attached before loading, because a table's problems are logged rather than thrown: a
        // single line is enough to fail.
        var reports = new List<string>();
        using var _ = Grimwick.Engine.Diagnostics.Log.Attach(reports.Add);
        LocalizationTableLoader.Load(ContentPaths.Resolve(relativePath));
        Assert.Empty(reports);
    }
}
