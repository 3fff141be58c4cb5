using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;
using Grimwick.Engine.Content;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// Reads navigation meshes from content/navigation/NAME.json:
/// <c>{ "polygons": [ [[x, y, z], [x, y, z], [x, y, z], ...], ... ] }</c>, each polygon a convex
/// list of corners (either winding), neighbours sharing corners exactly. A broken document fails
/// with one line naming the file and the polygon. Read meshes are kept per file.
/// </summary>
public static class NavMeshDocument
{
    private static readonly ConcurrentDictionary<string, NavMesh> Cache = new(StringComparer.Ordinal);

    /// <summary>The mesh called <paramref name="name"/> under the content root.</summary>
    public static NavMesh Load(string contentRoot, string name) => Load(new ContentRoots(contentRoot), name);

    /// <summary>The mesh called <paramref name="name"/> in the first of the roots that has it.</summary>
    public static NavMesh Load(ContentRoots roots, string name)
    {
        var file = $"navigation/{name}.json";
        var fullPath = Path.GetFullPath(roots.Resolve(file));
        if (Cache.TryGetValue(fullPath, out var cached)) return cached;
        string text;
        try
        {
            text = File.ReadAllText(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, null, null, ex is FileNotFoundException or DirectoryNotFoundException ? "file not found" : $"cannot read: {ex.Message}");
        }
        var mesh = Parse(file, text);
        Cache[fullPath] = mesh;
        return mesh;
    }

    /// <summary>Reads a document's text; <paramref name="file"/> names it in errors.</summary>
    public static NavMesh Parse(string file, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw new ContentException(file, null, null, $"not valid JSON (line {ex.LineNumber + 1}): {ex.Message}");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("polygons", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new ContentException(file, null, null, "expected an object with a \"polygons\" array");
            var polygons = new List<IReadOnlyList<Vector3>>();
            var index = 0;
            foreach (var item in list.EnumerateArray()) polygons.Add(ReadPolygon(file, index++, item));
            try
            {
                return NavMesh.Build(polygons);
            }
            catch (NavMeshBuildException ex)
            {
                throw new ContentException(file, null, $"polygon {ex.Polygon}", ex.Problem);
            }
        }
    }

    private static List<Vector3> ReadPolygon(string file, int index, JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Array) throw new ContentException(file, null, $"polygon {index}", "expected an array of [x, y, z] corners");
        var corners = new List<Vector3>();
        foreach (var corner in item.EnumerateArray())
        {
            if (corner.ValueKind != JsonValueKind.Array || corner.GetArrayLength() != 3 || corner.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
                throw new ContentException(file, null, $"polygon {index}", $"corner {corners.Count} is not [x, y, z] numbers");
            corners.Add(new Vector3(corner[0].GetSingle(), corner[1].GetSingle(), corner[2].GetSingle()));
        }
        return corners;
    }
}
