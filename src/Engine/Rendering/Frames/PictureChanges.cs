using PortKelm.Engine.Context;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Whether the picture can differ from the last one drawn. Everything a frame's drawing reads reports its changes
/// here: transforms, renderers, graphics, groups, canvases and layouts, the hierarchy, scene loads and the frame's
/// input; whatever animates by itself reports every frame it moves. A window draws and presents only a frame
/// whose picture has changed, so a still screen costs next to nothing; and the canvases are laid out again only
/// after a change that a layout reads, so a fight whose bars only move and fade keeps its rectangles.
/// </summary>
public sealed class PictureChanges
{
    private long drawn;
    private long inPlace;

    /// <summary>Rises with every change; equal readings mean nothing changed in between.</summary>
    public long Version { get; private set; } = 1;

    /// <summary>
    /// Rises with every change but those noted as in place; equal readings mean that nothing a canvas layout reads
    /// has changed in between.
    /// </summary>
    public long LayoutVersion => Version - inPlace;

    /// <summary>True when something changed since the last picture was drawn.</summary>
    public bool HasChanged => Version != drawn;

    /// <summary>Notes that the picture can differ from the last one drawn.</summary>
    public void Mark() => Version++;

    /// <summary>
    /// Notes a change of the picture that no canvas layout reads: a colour, a fade, a fill, or a move where no
    /// layout places by position.
    /// </summary>
    public void MarkInPlace()
    {
        Version++;
        inPlace++;
    }

    /// <summary>The host drew the present state; what moved while it drew was drawn with it.</summary>
    public void Drawn() => drawn = Version;

    /// <summary>Marks the picture of the calling thread's context, for state that belongs to no scene object.</summary>
    public static void MarkCurrent()
    {
        if (EngineContext.HasCurrent)
        {
            EngineContext.Current.Picture.Mark();
        }
    }
}
