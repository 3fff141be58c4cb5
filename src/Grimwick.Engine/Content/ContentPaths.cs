namespace Grimwick.Engine.Content;

/// <summary>
/// Finds the authored content folder: the GRIMWICK_CONTENT variable when set, else a "content"
/// folder beside the executable (where the build copies it), else the nearest "content" folder
/// above the executable (a source checkout, as tests and tools run from one).
/// </summary>
public static class ContentPaths
{
    private static readonly Lazy<string> Located = new(Locate);

    public static string Root => Located.Value;

    /// <summary>Absolute path of a file under the content root, from a relative path with '/' separators.</summary>
    public static string Resolve(string relativePath) =>
        Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar));

    private static string Locate()
    {
        var fromEnv = Environment.GetEnvironmentVariable("GRIMWICK_CONTENT");
        if (!string.IsNullOrEmpty(fromEnv)) return Path.GetFullPath(fromEnv);

        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Grimwick.sln")))
                return candidate;
        }
        throw new DirectoryNotFoundException(
            "Grimwick content folder not found: set GRIMWICK_CONTENT or run from the build output or a source checkout.");
    }
}
