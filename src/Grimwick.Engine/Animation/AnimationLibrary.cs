using System.Collections.Concurrent;
using Grimwick.Engine.Animation.Clips;
using Grimwick.Engine.Animation.Controllers;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation;

/// <summary>
/// The clips (animation/clips/NAME.json) and controllers (animation/controllers/NAME.json) of a
/// content library's roots, read and checked on first use and cached.
/// </summary>
public sealed class AnimationLibrary(ContentRoots roots)
{
    public const string ClipFolder = "animation/clips";
    public const string ControllerFolder = "animation/controllers";

    private readonly ConcurrentDictionary<string, Lazy<AnimationClip>> _clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<AnimatorController>> _controllers = new(StringComparer.Ordinal);

    public AnimationLibrary(string contentRoot) : this(new ContentRoots(contentRoot)) { }

    /// <summary>The world's library: the one set with <see cref="World.SetService{T}"/>, else that of the content its scenes come from, else the game's content folder.</summary>
    public static AnimationLibrary For(World world) =>
        world.TryGetService<AnimationLibrary>()
        ?? (world.Scenes.Source is ContentLibrary library ? library.Animations : world.GetService(static _ => new AnimationLibrary(ContentPaths.Root)));

    public AnimationClip Clip(string name) => Cached(_clips, name, n => ClipReader.Read(n, RelativePath(ClipFolder, n), ReadText(ClipFolder, n)));

    public AnimatorController Controller(string name) => Cached(_controllers, name, n =>
        ControllerReader.Read(n, RelativePath(ControllerFolder, n), ReadText(ControllerFolder, n), Clip));

    /// <summary>Every clip and controller document of the roots, as paths relative to its root.</summary>
    public IEnumerable<string> Documents()
    {
        foreach (var folder in new[] { ClipFolder, ControllerFolder })
            foreach (var file in roots.Files(folder))
                yield return file;
    }

    /// <summary>Reads one document (a path as <see cref="Documents"/> gives it) and throws its error, if any, as a one-line <see cref="ContentException"/>.</summary>
    public void Check(string relativePath)
    {
        var name = Path.ChangeExtension(relativePath, null);
        if (name.StartsWith(ClipFolder + "/", StringComparison.Ordinal)) Clip(name[(ClipFolder.Length + 1)..]);
        else if (name.StartsWith(ControllerFolder + "/", StringComparison.Ordinal)) Controller(name[(ControllerFolder.Length + 1)..]);
        else throw new ContentException(relativePath, null, null, $"not an animation document (they live under {ClipFolder} and {ControllerFolder})");
    }

    private static T Cached<T>(ConcurrentDictionary<string, Lazy<T>> cache, string name, Func<string, T> read)
    {
        var entry = cache.GetOrAdd(name, n => new Lazy<T>(() => read(n)));
        try
        {
            return entry.Value;
        }
        catch (ContentException)
        {
            cache.TryRemove(name, out _);
            throw;
        }
    }

    private static string RelativePath(string folder, string name) => $"{folder}/{name}.json";

    private string ReadText(string folder, string name)
    {
        var relative = RelativePath(folder, name);
        if (name.Length == 0 || name.Split('/').Any(part => part is "" or "." or "..") || name.Contains('\\'))
            throw new ContentException(relative, null, null, "an animation name is a relative path of plain names");
        try
        {
            return File.ReadAllText(roots.Resolve(relative));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relative, null, null, ex is FileNotFoundException or DirectoryNotFoundException ? "file not found" : $"cannot read: {ex.Message}");
        }
    }
}
