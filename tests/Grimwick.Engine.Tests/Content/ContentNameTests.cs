using Grimwick.Engine.Content;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Content;

public sealed class NamedStep
{
    [ObjectPath] public string target = "";
}

/// <summary>A component whose string fields name other content.</summary>
public sealed class NameProbe : Component
{
    [ObjectPath] public string anchor = "";
    [ObjectPath(typeof(Camera))] public string view = "";
    [SoundName] public List<string> sounds = [];
    [ControllerName] public string controller = "";
    [NavMeshName] public string mesh = "";
    [TagName] public string tag = "";
    public List<NamedStep> steps = [];
    [Required] public SceneObject? partner;
}

/// <summary>Names in marked string fields are checked once a scene is built; a broken one is one line naming file, object and field.</summary>
public sealed class ContentNameTests : IDisposable
{
    private readonly ContentFolder _content = new();
    private readonly HeadlessHost _host = new(new World { RethrowScriptErrors = true });

    public ContentNameTests()
    {
        _content.Write("navigation/Yard.json", """{ "polygons": [ [ [0, 0, 0], [1, 0, 0], [1, 0, 1] ] ] }""")
            .Template("Crate", """
                { "name": "Crate", "children": [ { "name": "Lid" } ],
                  "components": [ { "class": "NameProbe", "anchor": "Lid", "steps": [ { "target": "/Yard/Post" } ] } ] }
                """);
    }

    public void Dispose() => _content.Dispose();

    private string? Load(string fields, bool withPartner = true)
    {
        if (withPartner) fields = "\"partner\": \"Yard\", " + fields;
        _content.Scene("Yard", $$"""
            { "objects": [
                { "name": "Yard", "tag": "Ground", "children": [ { "name": "Post" }, { "name": "Eye", "components": [ { "class": "Camera" } ] } ] },
                { "name": "Probe", "components": [ { "class": "NameProbe", {{fields}} } ] } ] }
            """);
        _host.World.Scenes.Source = _content.Library;
        string? failure = null;
        _host.World.Scenes.SceneLoadFailed += (_, reason) => failure = reason;
        _host.World.Scenes.LoadScene("Yard");
        _host.RunFrame();
        return failure;
    }

    [Fact]
    public void Names_that_exist_load()
    {
        Assert.Null(Load("""
            "anchor": "Yard/Post", "view": "Eye", "sounds": ["click", ""], "mesh": "Yard", "tag": "Ground",
            "steps": [ { "target": "/Yard/Post" }, { "target": "" } ]
            """));
    }

    [Theory]
    [InlineData("\"anchor\": \"Yard/Gate\"", "field 'anchor': no object at 'Yard/Gate'")]
    [InlineData("\"view\": \"Post\"", "field 'view': object 'Yard/Post' has no Camera")]
    [InlineData("\"sounds\": [\"click\", \"clonk\"]", "field 'sounds[1]': no sound 'clonk' (neither built in nor audio/clonk.wav)")]
    [InlineData("\"controller\": \"nobody\"", "field 'controller': controller 'nobody' cannot be used: animation/controllers/nobody.json: file not found")]
    [InlineData("\"mesh\": \"Moon\"", "field 'mesh': no navigation mesh 'Moon'")]
    [InlineData("\"tag\": \"Sky\"", "field 'tag': no object carries the tag 'Sky'")]
    [InlineData("\"steps\": [ { \"target\": \"Yard\" }, { \"target\": \"/Yard/Gate\" } ]", "field 'steps[1].target': no object at '/Yard/Gate'")]
    [InlineData("\"mesh\": \"Yard\"", "field 'partner': required, but nothing sets it", false)]
    public void A_broken_name_fails_the_scene_with_one_line_naming_file_object_and_field(string fields, string expected, bool withPartner = true)
    {
        var failure = Load(fields, withPartner);

        Assert.Equal($"scenes/Yard.json: object 'Probe', component 'NameProbe', {expected}", failure);
    }

    [Fact]
    public void A_template_on_its_own_checks_only_what_it_can_see_and_in_a_scene_everything()
    {
        _content.Library.Check("templates/Crate.json");
        var lonely = new World();
        _content.Library.LoadTemplate("Crate").Instantiate(lonely);

        var error = Assert.Throws<ContentException>(() => _content.Library.LoadTemplate("Crate").Instantiate(lonely, intoCompleteScene: true));
        Assert.Equal("templates/Crate.json: object 'Crate', component 'NameProbe', field 'steps[0].target': no object at '/Yard/Post'", error.Message);
    }
}
