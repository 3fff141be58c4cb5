/*
 * Checks that scene and template documents become live objects, and that a faulty one fails with a
 * single precise message and leaves the running scene in place. Tests write JSON into a
 * ContentFolder, and Load points the world's scenes at it, requests the scene and runs one frame.
 * Its result is null on success or the failure reason. xUnit makes a new instance for each test
 * case, so folder and world are not shared between cases.
 */
using System.Numerics;
using Grimwick.Engine.Content;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Content;

public class SceneDocumentTests : IDisposable
{
    private readonly ContentFolder _content = new();
    private readonly HeadlessHost _host = new(new World { RethrowScriptErrors = true });

    public void Dispose() => _content.Dispose();

    private World World => _host.World;

    /// <summary>
    /// Loads a scene and returns the reported failure, or null if none came. The handler is
    /// attached before the request, so a failure raised at once is caught too, and the frame lets
    /// the load take effect before the result is read. A second call adds another handler, but the
    /// earlier one writes only to its own call's variable.
    /// </summary>
    private string? Load(string scene)
    {
        World.Scenes.Source = _content.Library;
        string? failure = null;
        World.Scenes.SceneLoadFailed += (_, reason) => failure = reason;
        World.Scenes.LoadScene(scene);
        _host.RunFrame();
        return failure;
    }

    [Fact]
    public void A_document_becomes_live_objects_with_fields_references_and_templates()
    {
        // The partner "." refers to the object that carries the component, so an instance's Probe
        // ends up as its own partner.
        _content.Template("Marker", """
            { "name": "Marker", "components": [ { "class": "Probe", "label": "marker", "partner": "." } ],
              "children": [ { "name": "Tip", "position": [0, 1, 0] } ] }
            """);
        // References are paths from the top of the scene, and House points at Porch, which is
        // listed after it, so they cannot be resolved while reading from top to bottom. In "set",
        // a plain class name addresses the template's root and "Tip:Probe" a child. Tip has no
        // Probe in the template, so that entry has to add one.
        _content.Scene("House", """
            { "objects": [
              { "name": "House", "tag": "Manager", "position": [1, 2, 3], "rotation": [0, 90, 0],
                "components": [ { "class": "Probe", "count": 7, "speed": 2.5, "flag": true, "label": "main",
                  "mood": "Angry", "offset": [1, 0, -1], "tint": "#ff8000", "words": ["a", "b"],
                  "route": [ { "speed": 3, "point": "House/Kitchen", "tags": [1, 2] } ],
                  "target": "House/Kitchen", "anchor": "Porch", "partner": "Porch", "spawn": "Marker" } ],
                "children": [ { "name": "Kitchen", "active": false } ] },
              { "name": "Porch", "template": "Marker", "position": [5, 0, 0], "set": { "Probe": { "label": "porch" }, "Tip:Probe": { "label": "added" } } }
            ] }
            """);

        Assert.Null(Load("House"));

        var house = World.FindWithTag("Manager")!;
        var probe = house.GetComponent<Probe>()!;
        var kitchen = house.Transform.Find("Kitchen")!.Object;
        var porch = World.Find("Porch")!;
        Assert.Equal((7, 2.5f, true, "main", Mood.Angry), (probe.count, probe.speed, probe.flag, probe.label, probe.mood));
        Assert.Equal(new Vector3(1, 0, -1), probe.offset);
        // The red byte ff is 255 of 255, which gives 1.
        Assert.Equal(1f, probe.tint.R);
        Assert.Equal(["a", "b"], probe.words);
        Assert.Same(kitchen.Transform, probe.route[0].point);
        Assert.Equal([1, 2], probe.route[0].tags);
        Assert.Same(kitchen, probe.target);
        Assert.False(kitchen.ActiveSelf);
        Assert.Same(porch.Transform, probe.anchor);
        Assert.Same(porch.GetComponent<Probe>(), probe.partner);
        Assert.Equal("porch", porch.GetComponent<Probe>()!.label);
        Assert.Same(porch.GetComponent<Probe>(), porch.GetComponent<Probe>()!.partner);
        // The child keeps its offset inside the template: (5, 0, 0) plus (0, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), porch.Transform.Find("Tip")!.Position);
        Assert.Equal("added", porch.Transform.Find("Tip")!.Object.GetComponent<Probe>()!.label);
        // Every field, references included, is set before anything wakes.
        Assert.Equal("porch", probe.PartnerLabelAtAwake);
        Assert.Equal(1, probe.Awakened);

        // The label is still "marker", so the override made for Porch changed that instance and
        // not the template. The given position moves the child as well: (0, 1, 0) plus (0, 0, 9).
        var spawned = probe.spawn!.Instantiate(World, null, new Vector3(0, 0, 9));
        Assert.Equal("marker", spawned.GetComponent<Probe>()!.label);
        Assert.Equal(new Vector3(0, 1, 9), spawned.Transform.Find("Tip")!.Position);
    }

    /// <summary>
    /// A message goes from file to object path to component to field and ends with the reason.
    /// Children are named by full path, as in 'Box/Lid', and list elements by index, as in
    /// 'route[0].speed'. In the partner row Box refers to itself correctly, so the blame must fall
    /// on Other. A missing template carries its own file's error inside the scene's message.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "Box", "components": [ { "class": "Nope" } ] } ] }""",
        "scenes/Broken.json: object 'Box', component 'Nope': unknown component class 'Nope'")]
    [InlineData("""{ "objects": [ { "name": "Box", "components": [ { "class": "Probe", "cuont": 1 } ] } ] }""",
        "scenes/Broken.json: object 'Box', component 'Probe', field 'cuont': Probe has no field 'cuont'")]
    [InlineData("""{ "objects": [ { "name": "Box", "children": [ { "name": "Lid", "components": [ { "class": "Probe", "count": "seven" } ] } ] } ] }""",
        "scenes/Broken.json: object 'Box/Lid', component 'Probe', field 'count': expected a whole number, got the string \"seven\"")]
    [InlineData("""{ "objects": [ { "name": "Box", "components": [ { "class": "Probe", "target": "Box/Missing" } ] } ] }""",
        "scenes/Broken.json: object 'Box', component 'Probe', field 'target': dangling reference: no object at 'Box/Missing'")]
    [InlineData("""{ "objects": [ { "name": "Box", "components": [ { "class": "Probe", "route": [ { "speed": true } ] } ] } ] }""",
        "scenes/Broken.json: object 'Box', component 'Probe', field 'route[0].speed': expected a number, got the value true")]
    [InlineData("""{ "objects": [ { "name": "Box", "components": [ { "class": "Probe", "partner": "Box" } ] }, { "name": "Other", "components": [ { "class": "Probe", "partner": "Plain" } ] }, { "name": "Plain" } ] }""",
        "scenes/Broken.json: object 'Other', component 'Probe', field 'partner': object 'Plain' has no Probe")]
    [InlineData("""{ "objects": [ { "name": "Box", "colour": "red" } ] }""",
        "scenes/Broken.json: object 'Box': unknown key 'colour'")]
    [InlineData("""{ "objects": [ { "name": "Box", "template": "Missing" } ] }""",
        "scenes/Broken.json: object 'Box', template: template 'Missing' cannot be used: templates/Missing.json: file not found")]
    public void A_broken_document_fails_with_one_line_naming_file_object_and_field(string json, string expected)
    {
        _content.Scene("Good", """{ "objects": [ { "name": "Kept" } ] }""");
        _content.Scene("Broken", json);
        // A good scene runs first, so the checks at the end can show that the failed load neither
        // replaced it nor left a half-built Box behind.
        Assert.Null(Load("Good"));

        var failure = Load("Broken");

        Assert.Equal(expected, failure);
        Assert.DoesNotContain('\n', failure!);
        Assert.Equal("Good", World.Scenes.ActiveSceneName);
        Assert.NotNull(World.Find("Kept"));
        Assert.Null(World.Find("Box"));
    }

    [Fact]
    public void Invalid_json_names_the_line()
    {
        _content.Scene("Broken", "{ \"objects\": [\n  { \"name\": \"Box\" \n  \"tag\": \"x\" } ] }");
        var failure = Load("Broken");
        Assert.StartsWith("scenes/Broken.json: invalid JSON at line 3", failure);
    }

    [Fact]
    public void Scene_and_template_names_cannot_leave_the_content_folder()
    {
        // Asking whether such a name exists just answers no, while loading one throws.
        Assert.False(_content.Library.Contains("../../etc/passwd"));
        var ex = Assert.Throws<ContentException>(() => _content.Library.LoadTemplate("../secret"));
        Assert.Contains("relative path of plain names", ex.Message);
    }
}
