using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// The named sorting layers of a game, back to front, shared by world renderers and canvases (it is the canvas
/// system's layer list). A layer named for the first time without being declared goes in front of all others,
/// so a misspelt name shows up rather than vanishing.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly IList<string> names;
    private readonly HashSet<string> kept = [];

    private SortingLayers(IList<string> names) => this.names = names;

    /// <summary>The layers of the current engine context.</summary>
    public static SortingLayers Current => EngineContext.Current.Slot(() => new SortingLayers(CanvasSystem.Current.Layers));

    public IReadOnlyList<string> Names => names.AsReadOnly();

    /// <summary>Declares layers back to front, after those already known; known names keep their place.</summary>
    public void Declare(params ReadOnlySpan<string> layers)
    {
        foreach (var name in layers)
        {
            IndexOf(name);
        }
    }

    /// <summary>
    /// Declares layers back to front just behind <paramref name="anchor"/>, so that a scene's own layers stay under
    /// the layers drawn over every scene; known names keep their place. Without the anchor they go in front.
    /// </summary>
    public void DeclareBehind(string anchor, params ReadOnlySpan<string> layers)
    {
        foreach (var name in layers)
        {
            var at = names.IndexOf(anchor);
            if (at < 0 || names.Contains(name))
            {
                IndexOf(name);
                continue;
            }

            names.Insert(at, name);
        }
    }

    /// <summary>
    /// Marks a layer whose world renderers the frame draws into one picture and copies while nothing they show
    /// has changed: for a layer that stands still most of the time and is dear to draw, such as a backdrop.
    /// </summary>
    public void KeepPictureOf(string name) => kept.Add(string.IsNullOrEmpty(name) ? Default : name);

    /// <summary>Whether the layer at <paramref name="index"/> is marked by <see cref="KeepPictureOf"/>.</summary>
    public bool KeepsPicture(int index) => index >= 0 && index < names.Count && kept.Contains(names[index]);

    /// <summary>The place of a layer from the back; an unknown name is added in front.</summary>
    public int IndexOf(string? name)
    {
        var index = names.IndexOf(string.IsNullOrEmpty(name) ? Default : name);
        if (index < 0)
        {
            index = names.Count;
            names.Add(name!);
        }

        return index;
    }
}
