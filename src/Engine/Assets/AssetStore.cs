using System.Runtime.ExceptionServices;

namespace PortKelm.Engine.Assets;

/// <summary>
/// Assets by path and type. A path has no extension ("Sprites/Items/xp_small"); each type has a loader that
/// knows which file extensions it reads, so the game cannot tell a generated SVG from a drawn PNG. Every asset
/// is loaded once and kept. Assets made in code can be registered under a path and then shadow files. Files
/// can be read ahead on a thread of their own, so that a picture that will be wanted soon costs the frame that
/// wants it nothing.
/// </summary>
public sealed class AssetStore
{
    private readonly List<string> roots;
    private readonly Dictionary<Type, Loader> loaders = [];
    private readonly Dictionary<(Type, string), object> loaded = [];
    // Only the main thread looks here; the reader thread only fills the entries' values.
    private readonly Dictionary<(Type, string), Lazy<ReadAheadResult>> readingAhead = [];

    /// <summary>A store over content folders, searched in order.</summary>
    public AssetStore(params IEnumerable<string> roots)
    {
        this.roots = [.. roots];
        RegisterLoader(ReadText, ".txt", ".json", ".csv");
        RegisterLoader(LoadSprite, ".svg", ".png", ".jpg");
    }

    /// <summary>The folders searched, first to last.</summary>
    public IReadOnlyList<string> Roots => roots;

    /// <summary>Adds a folder searched after the others.</summary>
    public void AddRoot(string folder) => roots.Add(folder);

    /// <summary>
    /// Makes <typeparamref name="T"/> loadable from files with the given extensions, tried in that order; a later
    /// registration for the same type replaces the earlier one.
    /// </summary>
    public void RegisterLoader<T>(Func<AssetFile, T> load, params string[] extensions)
        where T : class => loaders[typeof(T)] = new Loader(extensions, file => load(file));

    /// <summary>Makes <typeparamref name="T"/> loadable from a source that needs no file (templates made in code).</summary>
    public void RegisterResolver<T>(Func<string, T?> resolve)
        where T : class => loaders[typeof(T)] = new Loader([], null, resolve);

    /// <summary>Puts an asset made in code under a path.</summary>
    public void Register<T>(string path, T asset)
        where T : class => loaded[(typeof(T), Normalise(path))] = asset;

    /// <summary>The asset at the path; fails with the path and the places searched when there is none.</summary>
    public T Load<T>(string path)
        where T : class =>
        TryLoad<T>(path) ?? throw new AssetNotFoundException(
            $"No {typeof(T).Name} asset at '{path}' (searched {string.Join(", ", Candidates<T>(path).DefaultIfEmpty("no files"))}).");

    /// <summary>The asset at the path, or none; a file that exists but cannot be read still fails.</summary>
    public T? TryLoad<T>(string path)
        where T : class
    {
        var key = (typeof(T), Normalise(path));
        if (loaded.TryGetValue(key, out var asset))
        {
            return (T)asset;
        }

        var found = readingAhead.Remove(key, out var reading) ? reading.Value.Take() : Find<T>(key.Item2);
        if (found is not null)
        {
            loaded[key] = found;
        }

        return (T?)found;
    }

    /// <summary>
    /// Starts reading the files of the assets at <paramref name="paths"/> in their order on threads of their own,
    /// at most <paramref name="threads"/> of them. A later load of one of them takes what was read, waiting for it
    /// if it is not done yet, and fails as the load would have failed; paths already loaded or being read are
    /// skipped.
    /// </summary>
    public void ReadAhead<T>(IEnumerable<string> paths, int threads = 1)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (!loaders.TryGetValue(typeof(T), out var loader) || loader.Load is not { } load)
        {
            return;
        }

        // Whichever thread comes to a file first reads it: the loader, or the main thread when it wants it sooner.
        var files = new List<Lazy<ReadAheadResult>>();
        foreach (var path in paths.Select(Normalise).Distinct())
        {
            var key = (typeof(T), path);
            if (loaded.ContainsKey(key) || readingAhead.ContainsKey(key))
            {
                continue;
            }

            var candidates = Candidates<T>(path).ToList();
            var file = new Lazy<ReadAheadResult>(
                () => ReadAheadResult.Of(() => candidates.FirstOrDefault(File.Exists) is { } found ? load(new AssetFile(path, found)) : null),
                LazyThreadSafetyMode.ExecutionAndPublication);
            readingAhead[key] = file;
            files.Add(file);
        }

        // Readers share the list in its order, so that the first of a long list (the pictures a screen shows first)
        // are read soonest.
        var readers = Math.Clamp(threads, 1, Math.Max(1, files.Count));
        for (var reader = 0; reader < readers; reader++)
        {
            var share = files.Where((_, i) => i % readers == reader).ToList();
            new Thread(() => share.ForEach(file => _ = file.Value)) { IsBackground = true, Name = "Read-ahead" }.Start();
        }
    }

    /// <summary>Whether an asset of the type exists at the path.</summary>
    public bool Exists<T>(string path)
        where T : class => TryLoad<T>(path) is not null;

    private object? Find<T>(string path)
    {
        if (!loaders.TryGetValue(typeof(T), out var loader))
        {
            throw new InvalidOperationException($"No loader knows {typeof(T).Name} assets.");
        }

        if (loader.Resolve is not null)
        {
            return loader.Resolve(path);
        }

        var file = Candidates<T>(path).FirstOrDefault(File.Exists);
        return file is null ? null : loader.Load!(new AssetFile(path, file));
    }

    private IEnumerable<string> Candidates<T>(string path)
    {
        var extensions = loaders.TryGetValue(typeof(T), out var loader) ? loader.Extensions : [];
        return roots.SelectMany(root => extensions.Select(extension => Path.Combine(root, path + extension)));
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    private static string ReadText(AssetFile file) => File.ReadAllText(file.FullPath);

    private static Sprite LoadSprite(AssetFile file) =>
        file.Extension == ".svg"
            ? VectorSprite.Parse(file.Path, File.ReadAllText(file.FullPath))
            : BitmapSprite.Decode(file.Path, File.ReadAllBytes(file.FullPath));

    private sealed record Loader(string[] Extensions, Func<AssetFile, object>? Load, Func<string, object?>? Resolve = null);

    // What reading a file ahead gave: the asset, or the failure to raise where it is loaded.
    private sealed record ReadAheadResult(object? Asset, ExceptionDispatchInfo? Failure)
    {
        public static ReadAheadResult Of(Func<object?> read)
        {
            try
            {
                return new ReadAheadResult(read(), null);
            }
            catch (Exception e)
            {
                return new ReadAheadResult(null, ExceptionDispatchInfo.Capture(e));
            }
        }

        public object? Take()
        {
            Failure?.Throw();
            return Asset;
        }
    }
}

/// <summary>A file found for an asset path.</summary>
/// <param name="Path">The asset path asked for.</param>
/// <param name="FullPath">The file on disk.</param>
public sealed record AssetFile(string Path, string FullPath)
{
    /// <summary>The file's extension in lower case, with its dot.</summary>
    public string Extension => System.IO.Path.GetExtension(FullPath).ToLowerInvariant();
}

/// <summary>Raised when an asset path names nothing of the asked type.</summary>
public sealed class AssetNotFoundException(string message) : Exception(message);
