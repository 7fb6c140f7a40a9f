using System.Text;

namespace PortKelm.Tools.ContentBuilder.Art;

/// <summary>
/// Collects the built assets under their game paths ("Sprites/Units/biker_01.svg") and writes them into an
/// output folder, leaving files whose content is unchanged untouched so that copies downstream stay incremental.
/// </summary>
public sealed class AssetSink
{
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Paths => files.Keys;

    public void Text(string path, string content) => Bytes(path, Encoding.UTF8.GetBytes(content));

    public void Bytes(string path, byte[] content)
    {
        if (!files.TryAdd(path, content))
        {
            throw new InvalidOperationException($"two assets were built for '{path}'");
        }
    }

    public bool Has(string path) => files.ContainsKey(path);

    public string ReadText(string path) => Encoding.UTF8.GetString(files[path]);

    /// <summary>Takes a text asset out again, to go out in another form.</summary>
    public string TakeText(string path)
    {
        var text = ReadText(path);
        files.Remove(path);
        return text;
    }

    /// <summary>Writes every asset under <paramref name="root"/> and removes stale files there; returns the number written.</summary>
    public int WriteTo(string root)
    {
        var written = 0;
        foreach (var (path, content) in files)
        {
            var full = System.IO.Path.Combine(root, path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(content))
            {
                continue;
            }

            File.WriteAllBytes(full, content);
            written++;
        }

        RemoveStale(root);
        return written;
    }

    private void RemoveStale(string root)
    {
        if (!Directory.Exists(root))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var relative = System.IO.Path.GetRelativePath(root, file).Replace('\\', '/');
            if (!files.ContainsKey(relative))
            {
                File.Delete(file);
            }
        }
    }
}
