using PortKelm.Core.Preferences;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Platform;

namespace PortKelm.MapOld;

/// <summary>
/// Where the map files live: the authoring tool writes them under its output folder (a preference, the data
/// folder unless set), and the map reads them from there before the packaged ones, so a saved map shows at once.
/// </summary>
public static class MapResources
{
    /// <summary>The preference that names the tool's output folder.</summary>
    public const string OutputFolderKey = "MapToolOutputFolder";

    public static string OutputFolder
    {
        get => PlatformPrefs.Store.GetString(OutputFolderKey, Device.Current.DataFolder) is { Length: > 0 } folder ? folder : Device.Current.DataFolder;
        set => PlatformPrefs.Store.SetString(OutputFolderKey, value);
    }

    /// <summary>The file the tool writes for a resource such as "Data/map".</summary>
    public static string FileOf(string resource) => Path.Combine(OutputFolder, "Resources", resource + ".json");

    /// <summary>The text of the resource, from the tool's output first, then the packaged content; none when neither has it.</summary>
    public static string? ReadText(string resource)
    {
        var written = FileOf(resource);
        return File.Exists(written) ? File.ReadAllText(written) : Assets.TryLoad<string>(resource);
    }

    public static void WriteText(string resource, string text)
    {
        var file = FileOf(resource);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
