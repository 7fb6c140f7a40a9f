namespace PortKelm.Tools.Playtest.KillTest;

/// <summary>
/// Reads the profile file every few milliseconds while the game runs and keeps every content it saw, in order,
/// so that what is on the disk after a kill can be placed among the game's last writes.
/// </summary>
internal sealed class ProfileWatch : IDisposable
{
    private readonly string path;
    private readonly List<string> versions = [];
    private readonly Thread thread;
    private volatile bool stopping;

    public ProfileWatch(string path, IEnumerable<string> earlier)
    {
        this.path = path;
        versions.AddRange(earlier);
        thread = new Thread(Watch) { IsBackground = true, Name = "profile watch" };
        thread.Start();
    }

    /// <summary>The contents seen, oldest first; only valid once stopped.</summary>
    public IReadOnlyList<string> Versions => versions;

    public void Stop()
    {
        stopping = true;
        thread.Join();
        Read();
    }

    public void Dispose()
    {
        if (!stopping)
        {
            Stop();
        }
    }

    private void Watch()
    {
        while (!stopping)
        {
            Read();
            Thread.Sleep(2);
        }
    }

    private void Read()
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException)
        {
            return;
        }

        if (versions.Count == 0 || versions[^1] != text)
        {
            versions.Add(text);
        }
    }
}
