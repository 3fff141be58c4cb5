using Grimwick.Engine.Content;
using Grimwick.Game.Core;
using Grimwick.Packs;

namespace Grimwick.Game.Tests.Packs;

/// <summary>
/// The downloadable episode's pack as a player has it: built from its source once per test run,
/// installed (and so checked) into a scratch save, its folder in front of the game's content.
/// </summary>
public static class InstalledEpisodePack
{
    private static readonly Lazy<InstalledPack> Installed = new(Install);

    public static ContentLibrary Content() => GameApp.CreateContentLibrary().WithPack(Installed.Value.Folder);

    private static InstalledPack Install()
    {
        var root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-episode-pack-{Environment.ProcessId}")).FullName;
        var manifest = PackBuilder.Build(Path.Combine(ContentPaths.Root, "packs", "episode3"), Path.Combine(root, "built"));
        var installer = new PackInstaller(Path.Combine(root, "packs"));
        installer.Install(Path.Combine(root, "built", manifest.file), manifest);
        return installer.Find(manifest.name) ?? throw new InvalidOperationException("the episode pack did not install");
    }
}
