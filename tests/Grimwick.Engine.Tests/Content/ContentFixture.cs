/*
 * Supplies the content tests with a temporary folder for scene and template documents and with
 * component types for those documents to fill. Scene, Template and Write store JSON under Root,
 * and Library reads the same folder with the Probe class registered by its assembly. Probe also
 * records what it saw on waking, so tests can check the order of loading. Dispose removes the
 * folder.
 */
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Content;

public enum Mood { Calm, Angry }

/// <summary>
/// A plain class, not a component, that appears as a list element, so documents can be tested with
/// nested objects, references and lists inside them.
/// </summary>
public sealed class WayMark
{
    public float speed = 1f;
    public Transform? point;
    public List<int> tags = [];
}

/// <summary>A component with one field of every kind a document can set.</summary>
public sealed class Probe : Component
{
    public int count;
    public float speed;
    public bool flag;
    public string label = "";
    public Mood mood;
    public System.Numerics.Vector3 offset;
    public Grimwick.Engine.Rendering.Color tint;
    public List<WayMark> route = [];
    public SceneObject? target;
    public Transform? anchor;
    public Probe? partner;
    public SceneTemplate? spawn;
    public string[] words = [];
    /// <summary>
    /// Counts wake-ups; Awake fills this and the next field, and tests read them afterwards.
    /// </summary>
    public int Awakened;
    public string? PartnerLabelAtAwake;

    protected override void Awake()
    {
        Awakened++;
        // Copies the label as it is at this moment. It would be empty if the partner's fields were
        // filled only after this component woke, and it is null without a partner.
        PartnerLabelAtAwake = partner?.label;
    }
}

/// <summary>A scratch content folder with documents written by the test.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Directory.CreateTempSubdirectory("grimwick-content-").FullName;
        Library = new ContentLibrary(Root, new ComponentRegistry().AddAssembly(typeof(Probe).Assembly));
    }

    public string Root { get; }
    public ContentLibrary Library { get; }

    public ContentFolder Scene(string name, string json) => Write($"scenes/{name}.json", json);
    public ContentFolder Template(string name, string json) => Write($"templates/{name}.json", json);

    /// <summary>
    /// Creates the parent folder on demand, so a name may contain subfolders.
    /// </summary>
    public ContentFolder Write(string relative, string json)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
