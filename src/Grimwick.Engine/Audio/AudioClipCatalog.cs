using System.Collections.Concurrent;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Audio;

/// <summary>Finds clips by the names content uses: a synthesized sound of <see cref="SoundLibrary"/>, else the file audio/NAME.wav under the content root.</summary>
public sealed class AudioClipCatalog(ContentRoots roots)
{
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _files = new(StringComparer.Ordinal);

    public AudioClipCatalog(string contentRoot) : this(new ContentRoots(contentRoot)) { }

    /// <summary>The sounds of the content the world's scenes come from, else of the game's content folder.</summary>
    public static AudioClipCatalog For(World world) =>
        world.Scenes.Source is ContentLibrary library ? library.Sounds : world.GetService(static _ => new AudioClipCatalog(ContentPaths.Root));

    /// <summary>Whether <paramref name="name"/> is a built-in sound or a sound file of the content.</summary>
    public bool Has(string name) =>
        SoundLibrary.Contains(name) || (IsPlainName(name) && roots.Locate($"audio/{name}.wav") != null);

    public AudioClip Get(string name)
    {
        if (SoundLibrary.Contains(name)) return SoundLibrary.Get(name);
        var entry = _files.GetOrAdd(name, n => new Lazy<AudioClip>(() => Load(n)));
        try
        {
            return entry.Value;
        }
        catch (AudioFormatException)
        {
            _files.TryRemove(name, out _);
            throw;
        }
    }

    private AudioClip Load(string name)
    {
        var relative = $"audio/{name}.wav";
        if (!IsPlainName(name)) throw new AudioFormatException(relative, "a sound name is a relative path of plain names");
        return WavReader.ReadFile(roots.Resolve(relative));
    }

    private static bool IsPlainName(string name) => !name.Split('/').Any(part => part is "" or "." or "..") && !name.Contains('\\');
}
