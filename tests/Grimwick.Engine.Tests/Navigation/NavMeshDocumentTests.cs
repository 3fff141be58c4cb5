/*
 * Checks how navigation JSON is turned into a mesh: valid polygons must connect, broken text must
 * fail with a readable one-line error, and the documents in the content folder must load. The
 * inline cases go through Parse with a made-up file name that the errors must repeat, while the
 * last test goes through Load with real files.
 */
using Grimwick.Engine.Content;
using Grimwick.Engine.Navigation;

namespace Grimwick.Engine.Tests.Navigation;

public sealed class NavMeshDocumentTests
{
    private const string Square = "[[0,0,0],[2,0,0],[2,0,2],[0,0,2]]";

    [Fact]
    public void A_document_of_polygons_in_either_winding_becomes_one_connected_mesh()
    {
        // The second square is wound the opposite way to the first, so as written both run along
        // their shared edge from (2, 0, 0) to (2, 0, 2). Parsing has to even out the winding,
        // since two polygons running along an edge the same way are rejected as overlapping.
        var mesh = NavMeshDocument.Parse("navigation/Test.json", $$"""{ "polygons": [ {{Square}}, [[2,0,2],[4,0,2],[4,0,0],[2,0,0]] ] }""");

        Assert.Equal(2, mesh.PolygonCount);
        Assert.NotNull(mesh.FindPath(mesh.SamplePosition(new(0.5f, 0, 1), 0.1f)!.Value, mesh.SamplePosition(new(3.5f, 0, 1), 0.1f)!.Value));
    }

    /// <summary>
    /// Where a polygon is at fault, a valid square precedes it, so the message must name index 1
    /// rather than just the first entry.
    /// </summary>
    public static TheoryData<string, string> BrokenDocuments => new()
    {
        { "{ \"polygons\": [ " + Square + ", [[2,0,0],[4,0,0]] ] }", "navigation/Bad.json, polygon 1: has 2 corners; a polygon needs at least 3" },
        { "{ \"polygons\": [ " + Square + ", [[2,0,0],[4,0,0],[3,0,1],[4,0,2],[2,0,2]] ] }", "navigation/Bad.json, polygon 1: is not convex at corner (3, 0, 1)" },
        { "{ \"polygons\": [ " + Square + ", [[2,0,0],[4,0,\"x\"],[4,0,2]] ] }", "navigation/Bad.json, polygon 1: corner 1 is not [x, y, z] numbers" },
        { "{ \"polygons\": [ " + Square + ", [[0,1,0],[0,2,0],[0,2,2]] ] }", "navigation/Bad.json, polygon 1: has no area seen from above" },
        { "{ \"polygons\": [ " + Square + ", " + Square + " ] }", "navigation/Bad.json, polygon 1: lies on top of polygon 0 (they run along an edge the same way)" },
        { "{ \"polys\": [] }", "navigation/Bad.json: expected an object with a \"polygons\" array" },
        { "{ \"polygons\": [ ", "navigation/Bad.json: not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void A_broken_document_fails_with_one_line_naming_the_file_and_the_polygon(string text, string expected)
    {
        var error = Assert.Throws<ContentException>(() => NavMeshDocument.Parse("navigation/Bad.json", text));

        // Only the start is compared, which leaves room for further detail after the expected
        // text.
        Assert.StartsWith(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Every_navigation_document_in_the_content_folder_loads()
    {
        var folder = Path.Combine(ContentPaths.Root, "navigation");
        var files = Directory.GetFiles(folder, "*.json");
        // Without this check an empty folder would let the loop pass having tested nothing.
        Assert.NotEmpty(files);
        foreach (var file in files)
            Assert.True(NavMeshDocument.Load(ContentPaths.Root, Path.GetFileNameWithoutExtension(file)).PolygonCount > 0, file);
    }
}
