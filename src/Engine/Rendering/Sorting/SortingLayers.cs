using PortKelm.Engine.Context;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// The named sorting layers of a game, back to front. "Default" is always first; a layer named for the first
/// time without being declared goes in front of all others, so a misspelt name shows up rather than vanishing.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly Dictionary<string, int> indices = new(StringComparer.Ordinal) { [Default] = 0 };
    private readonly List<string> names = [Default];

    /// <summary>The layers of the current engine context.</summary>
    public static SortingLayers Current => EngineContext.Current.Slot(() => new SortingLayers());

    public IReadOnlyList<string> Names => names;

    /// <summary>Declares layers back to front, after those already known; known names keep their place.</summary>
    public void Declare(params ReadOnlySpan<string> layers)
    {
        foreach (var name in layers)
        {
            IndexOf(name);
        }
    }

    /// <summary>The place of a layer from the back; an unknown name is added in front.</summary>
    public int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        if (!indices.TryGetValue(name, out var index))
        {
            index = names.Count;
            indices[name] = index;
            names.Add(name);
        }

        return index;
    }
}
