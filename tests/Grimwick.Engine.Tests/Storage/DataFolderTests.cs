/*
 * Checks which folder is chosen for stored data, and that preparing a folder creates it along with
 * missing parents.
 */
using Grimwick.Engine.Storage;

namespace Grimwick.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An override is used as it stands, while the other two sources get "grimwick" appended. A
    /// blank override counts as none, and an empty or relative XDG value falls through to the home
    /// default.
    /// </summary>
    [Theory]
    [InlineData("/games/mine", "/xdg", "/games/mine")]
    [InlineData(null, "/xdg/data", "/xdg/data/grimwick")]
    [InlineData(null, null, "/home/pip/.local/share/grimwick")]
    [InlineData(null, "", "/home/pip/.local/share/grimwick")]
    [InlineData(null, "relative/data", "/home/pip/.local/share/grimwick")]
    [InlineData("  ", "/xdg", "/xdg/grimwick")]
    public void The_folder_is_the_override_else_the_xdg_data_home_else_the_home_default(
        string? overrideDirectory, string? xdgDataHome, string expected)
    {
        // The variable lookup and home path are passed in, so the real environment plays no part.
        var resolved = DataFolder.Resolve(overrideDirectory,
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/pip");

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void Prepare_creates_the_folder_and_answers_its_full_path()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "nested", "saves");

        var prepared = DataFolder.Prepare(wanted);

        Assert.Equal(wanted, prepared);
        Assert.True(Directory.Exists(wanted));
    }
}
