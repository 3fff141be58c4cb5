using System.Collections.Concurrent;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Content;

/// <summary>
/// The authored content on disk: scenes under scenes/NAME.json ({ "objects": [...] }) and
/// templates under templates/NAME.json (one object), with the clips, controllers, sounds and
/// navigation meshes its scenes use, all read through its own <see cref="Roots"/> (a pack in front
/// of the main content). Documents are read and checked once and cached; reading is safe off the
/// main thread, building happens on it.
/// </summary>
public sealed class ContentLibrary : ISceneSource
{
    private readonly ConcurrentDictionary<string, Lazy<SceneTemplate>> _templates = new(StringComparer.Ordinal);
    private readonly ThreadLocal<HashSet<string>> _templatesBeingRead = new(() => []);
    private readonly Action<World>? _beforeSceneBuild;

    public ContentLibrary(string root, ComponentRegistry registry) : this(new ContentRoots(root), registry) { }

    /// <param name="roots">Where the documents are read from, a pack's folder in front.</param>
    /// <param name="registry">The component classes documents may name.</param>
    /// <param name="beforeSceneBuild">Runs before each scene of this content is built, before any of its objects wake.</param>
    public ContentLibrary(ContentRoots roots, ComponentRegistry registry, Action<World>? beforeSceneBuild = null)
    {
        _beforeSceneBuild = beforeSceneBuild;
        Roots = roots;
        Registry = registry;
        Animations = new AnimationLibrary(roots);
        Sounds = new AudioClipCatalog(roots);
    }

    public ContentRoots Roots { get; }

    /// <summary>The main content folder, behind any pack.</summary>
    public string Root => Roots.Main;

    public ComponentRegistry Registry { get; }

    /// <summary>The clips and controllers of this content.</summary>
    public AnimationLibrary Animations { get; }

    /// <summary>The sounds of this content.</summary>
    public AudioClipCatalog Sounds { get; }

    /// <summary>This content with a pack folder in front: what the pack carries wins, the rest comes from here.</summary>
    public ContentLibrary WithPack(string packFolder) => new(Roots.WithPack(packFolder), Registry, _beforeSceneBuild);

    /// <summary>A navigation mesh of this content by name ("House").</summary>
    public NavMesh NavMesh(string name) => NavMeshDocument.Load(Roots, name);

    public bool Contains(string sceneName) => IsSafeName(sceneName) && File.Exists(FullPath(ScenePath(sceneName)));

    public IScenePlan Prepare(string sceneName)
    {
        var file = ScenePath(sceneName);
        var objects = new DocumentReader(this, file).ReadScene(DocumentReader.Parse(file, ReadText(file)));
        return new ScenePlan(this, file, objects);
    }

    /// <summary>A template by name ("Door", "levels/Episode1_Level1"), read on first use.</summary>
    public SceneTemplate LoadTemplate(string name)
    {
        if (!IsSafeName(name)) throw new ContentException($"templates/{name}", null, null, "a template name is a relative path of plain names");
        var reading = _templatesBeingRead.Value!;
        if (reading.Contains(name)) throw new ContentException(TemplatePath(name), null, null, "the template contains itself");
        var entry = _templates.GetOrAdd(name, n => new Lazy<SceneTemplate>(() => ReadTemplate(n)));
        try
        {
            return entry.Value;
        }
        catch (ContentException)
        {
            _templates.TryRemove(name, out _);
            throw;
        }
    }

    /// <summary>Every scene and template document of every root, as paths relative to its root.</summary>
    public IEnumerable<string> ObjectDocuments()
    {
        foreach (var folder in new[] { "scenes", "templates" })
            foreach (var file in Roots.Files(folder))
                yield return file;
    }

    /// <summary>
    /// Reads a scene or template document and builds it in a scratch world without waking
    /// anything, so broken classes, fields, values and references all surface. Throws the document's error.
    /// </summary>
    public void Check(string relativePath)
    {
        var world = new World();
        using (world.SuspendAwake())
        {
            if (relativePath.StartsWith("scenes/", StringComparison.Ordinal))
            {
                Prepare(Path.ChangeExtension(relativePath["scenes/".Length..], null)).Build(world);
            }
            else
            {
                var template = LoadTemplate(Path.ChangeExtension(relativePath["templates/".Length..], null));
                var builder = new ObjectBuilder(world, this);
                var root = builder.BuildTemplateRoot(template, null);
                builder.ResolveReferences([root], _ => null, lenientAbsolute: true, partial: true);
            }
        }
    }

    /// <summary>Whether a file exists under the content root, by a relative path with '/' separators.</summary>
    public bool HasFile(string relativeFile) => IsSafeName(relativeFile) && Roots.Locate(relativeFile) != null;

    /// <summary>The text of a content file, or a <see cref="ContentException"/> naming it when it cannot be read.</summary>
    public string ReadText(string relativeFile)
    {
        var full = FullPath(relativeFile);
        try
        {
            return File.ReadAllText(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relativeFile, null, null, ex is FileNotFoundException or DirectoryNotFoundException ? "file not found" : $"cannot read: {ex.Message}");
        }
    }

    private SceneTemplate ReadTemplate(string name)
    {
        var file = TemplatePath(name);
        var reading = _templatesBeingRead.Value!;
        reading.Add(name);
        try
        {
            var root = new DocumentReader(this, file).ReadObject(DocumentReader.Parse(file, ReadText(file)), null);
            return new SceneTemplate(name, file, root, this);
        }
        finally
        {
            reading.Remove(name);
        }
    }

    private static string ScenePath(string name) => $"scenes/{name}.json";
    private static string TemplatePath(string name) => $"templates/{name}.json";
    private string FullPath(string relative) => Roots.Resolve(relative);

    /// <summary>Names come from documents and the command line: keep them inside the content folder.</summary>
    private static bool IsSafeName(string name) =>
        name.Length > 0 && !name.StartsWith('/') && !name.Contains('\\') && !name.Contains(':') &&
        name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");

    private sealed class ScenePlan(ContentLibrary library, string file, List<ObjectDocument> objects) : IScenePlan
    {
        public void Build(World world)
        {
            library._beforeSceneBuild?.Invoke(world);
            var builder = new ObjectBuilder(world, library);
            var roots = objects.Select(o => builder.Build(o, null, file)).ToList();
            builder.ResolveReferences(roots, _ => null, lenientAbsolute: false, partial: false);
        }
    }
}
