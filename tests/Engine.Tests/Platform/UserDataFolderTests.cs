/*
 * Checks where the user's data folder lies on Unix and macOS, and what preparing it reports when
 * it can or cannot be made.
 */
using PortKelm.Engine.Platform;

namespace PortKelm.Engine.Tests.Platform;

public sealed class UserDataFolderTests
{
    /// <summary>
    /// On Unix an absolute XDG_DATA_HOME wins; an empty or relative one falls back to .local/share
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData(OperatingSystemKind.Unix, "/home/ana", "/data/ana", "/data/ana/PortKelm")]
    [InlineData(OperatingSystemKind.Unix, "/home/ana", "", "/home/ana/.local/share/PortKelm")]
    [InlineData(OperatingSystemKind.Unix, "/home/ana", "relative/dir", "/home/ana/.local/share/PortKelm")]
    [InlineData(OperatingSystemKind.MacOS, "/Users/ana", null, "/Users/ana/Library/Application Support/PortKelm")]
    public void The_folder_follows_each_system_rules(OperatingSystemKind system, string home, string? xdg, string expected)
    {
        // The lookup is passed in as a delegate, so the real environment plays no part.
        var variables = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg };

        Assert.Equal(expected, UserDataFolder.Default(name => variables.GetValueOrDefault(name), system));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gets_a_message_naming_it_and_a_writable_one_none()
    {
        var root = Directory.CreateTempSubdirectory("data-").FullName;
        try
        {
            // A plain file stands where a parent folder is needed, so no folder can be made
            // beneath it.
            var blocked = Path.Combine(root, "file");
            File.WriteAllText(blocked, "");

            Assert.Null(UserDataFolder.Prepare(Path.Combine(root, "new", "PortKelm")));
            Assert.Contains(blocked, UserDataFolder.Prepare(Path.Combine(blocked, "PortKelm")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
