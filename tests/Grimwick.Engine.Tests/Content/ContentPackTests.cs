using Grimwick.Engine.Content;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Content;

/// <summary>A pack folder in front of a library: its scenes, templates and meshes win, the rest comes from behind it.</summary>
public sealed class ContentPackTests : IDisposable
{
    private const string Square = """{ "polygons": [ [ [0, 0, 0], [SIZE, 0, 0], [SIZE, 0, SIZE], [0, 0, SIZE] ] ] }""";

    private readonly ContentFolder _main = new();
    private readonly ContentFolder _pack = new();
    private readonly HeadlessHost _host = new(new World { RethrowScriptErrors = true });

    public ContentPackTests()
    {
        _main.Template("Crate", """{ "name": "Crate", "components": [ { "class": "Probe", "label": "main crate" } ] }""")
            .Template("Lamp", """{ "name": "Lamp", "components": [ { "class": "Probe", "label": "main lamp" } ] }""")
            .Scene("Room", """
                { "objects": [ { "name": "Crate", "template": "Crate" }, { "name": "Lamp", "template": "Lamp" },
                               { "name": "Floor", "components": [ { "class": "NavMeshSurface", "mesh": "Room" } ] } ] }
                """)
            .Write("navigation/Room.json", Square.Replace("SIZE", "4"));
        _pack.Template("Crate", """{ "name": "Crate", "components": [ { "class": "Probe", "label": "pack crate" } ] }""")
            .Write("navigation/Room.json", Square.Replace("SIZE", "9"));
    }

    public void Dispose()
    {
        _main.Dispose();
        _pack.Dispose();
    }

    [Fact]
    public void A_scene_of_the_main_content_takes_what_the_pack_overrides_from_the_pack()
    {
        var library = _main.Library.WithPack(_pack.Root);
        _host.World.Scenes.Source = library;
        _host.World.Scenes.LoadScene("Room");
        _host.RunFrame();

        Assert.Equal("pack crate", _host.World.Find("Crate")!.GetComponent<Probe>()!.label);
        Assert.Equal("main lamp", _host.World.Find("Lamp")!.GetComponent<Probe>()!.label);
        Assert.NotNull(NavigationWorld.Of(_host.World).Mesh!.SamplePosition(new System.Numerics.Vector3(8, 0, 8), 0.5f));
        Assert.Equal(["templates/Crate.json", "templates/Lamp.json"], library.ObjectDocuments().Where(d => d.StartsWith("templates/")));
        Assert.Equal("main crate", _main.Library.LoadTemplate("Crate").Instantiate(new World()).GetComponent<Probe>()!.label);
    }
}
