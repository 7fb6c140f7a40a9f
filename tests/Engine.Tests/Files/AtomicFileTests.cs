/*
 * Writes real files in a temporary folder, made for each test and deleted after it, to check that
 * a write replaces a file whole or leaves the old one, and that a folder's lock has one holder at
 * a time.
 */
using PortKelm.Engine.Files;

namespace PortKelm.Engine.Tests.Files;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Replacing_a_file_leaves_only_the_new_content_and_no_temporary_file()
    {
        // The folder "nested" does not exist yet, so the first write has to create it.
        var path = Path.Combine(folder, "nested", "User.json");
        AtomicFile.WriteAllText(path, "{\"old\":true}");

        AtomicFile.WriteAllText(path, "{\"level\":7}");

        Assert.Equal("{\"level\":7}", File.ReadAllText(path));
        Assert.Equal(["User.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_replacement_keeps_the_old_file()
    {
        var path = Path.Combine(folder, "Prefs.json");
        File.WriteAllText(path, "kept");
        // A directory already holding the temporary name makes the write fail.
        Directory.CreateDirectory(path + ".tmp");

        var error = Record.Exception(() => AtomicFile.WriteAllText(path, "lost"));

        // Also fails when nothing was thrown, since a null matches neither type.
        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());

        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void Only_one_lock_holder_per_folder_and_the_lock_frees_on_release()
    {
        using (var first = FolderLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            Assert.Null(FolderLock.TryAcquire(folder));
        }

        using var again = FolderLock.TryAcquire(folder);
        Assert.NotNull(again);
    }
}
