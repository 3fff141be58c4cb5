namespace Grimwick.Engine.Storage;

/// <summary>
/// Where the game keeps its saved data: the folder the app was told to use, else
/// $XDG_DATA_HOME/grimwick, else ~/.local/share/grimwick. A relative XDG_DATA_HOME is ignored,
/// as the XDG base-directory rules require.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "grimwick";

    /// <summary>Resolves the folder (an override wins when given), creates it and returns its full path.</summary>
    public static string Prepare(string? overrideDirectory) =>
        Directory.CreateDirectory(
            Resolve(overrideDirectory, Environment.GetEnvironmentVariable,
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))).FullName;

    internal static string Resolve(string? overrideDirectory, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);

        var xdgDataHome = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }
}
