using System.Text.Json;
using System.Text.Json.Nodes;

namespace PortKelm.Tools.ContentBuilder.World.Sources;

/// <summary>
/// Reads the designer's JSON files under content/world. A folder reads as one object: the top-level entries of
/// its files merged in file-name order, so a designer may split a table over as many files as suits them.
/// </summary>
public sealed class ContentFolder(string root)
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public string Root { get; } = root;

    /// <summary>One file's object; the path is relative to the world folder.</summary>
    public JsonObject File(string path)
    {
        var full = Path.Combine(Root, path);
        if (!System.IO.File.Exists(full))
        {
            throw new FormatException($"{path}: file missing");
        }

        return Parse(full, path);
    }

    /// <summary>
    /// All files of a folder merged into one object; an id defined twice names both files. With
    /// <paramref name="stamp"/> each entry carries its file under "$file", for messages that name it.
    /// </summary>
    public JsonObject Folder(string path, bool stamp = true)
    {
        var full = Path.Combine(Root, path);
        var merged = new JsonObject();
        var origin = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(full))
        {
            throw new FormatException($"{path}/: folder missing");
        }

        foreach (var file in Directory.EnumerateFiles(full, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
            foreach (var (key, value) in Parse(file, relative).ToList())
            {
                if (!origin.TryAdd(key, relative))
                {
                    throw new FormatException($"{relative}: '{key}' is already defined in {origin[key]}");
                }

                merged[key] = value?.DeepClone();
                if (stamp && merged[key] is JsonObject entry)
                {
                    entry.TryAdd("$file", relative);
                }
            }
        }

        return merged;
    }

    private static JsonObject Parse(string full, string relative)
    {
        try
        {
            return JsonNode.Parse(System.IO.File.ReadAllText(full), documentOptions: Options) as JsonObject
                   ?? throw new FormatException($"{relative}: the file must hold one JSON object");
        }
        catch (JsonException e)
        {
            throw new FormatException($"{relative}: {e.Message}", e);
        }
    }
}
