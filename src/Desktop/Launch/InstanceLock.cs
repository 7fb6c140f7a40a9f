namespace PortKelm.Desktop.Launch;

/// <summary>
/// Keeps a second copy of the game off the same data folder, as a phone runs one copy of an app: a lock file is
/// held open without sharing for as long as the game runs. The operating system releases it if the game crashes.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "PortKelm.lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock of <paramref name="dataFolder"/>, or returns null when another game holds it.</summary>
    public static InstanceLock? TryAcquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            stream.Flush();
            return new InstanceLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
