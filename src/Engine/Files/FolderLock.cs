using System.Globalization;
using System.Text;

namespace PortKelm.Engine.Files;

/// <summary>
/// Keeps a second copy of the game off the same data folder, as a phone runs one copy of an app: a lock file is
/// held open without sharing for as long as the game runs. The operating system drops the lock if the game dies.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "PortKelm.lock";

    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock of <paramref name="folder"/>, or returns null when another game holds it.</summary>
    public static FolderLock? TryAcquire(string folder)
    {
        try
        {
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            stream.Flush();
            return new FolderLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
