using SkiaSharp;

namespace PortKelm.Desktop.Window;

/// <summary>Where a frame is drawn: the window's GL framebuffer, or its plain pixel surface without GL.</summary>
internal interface IDrawSurface : IDisposable
{
    /// <summary>True when frames wait for the display's vertical blank on presenting.</summary>
    bool HasVerticalSync { get; }

    /// <summary>A canvas covering the whole window at <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    SKCanvas BeginFrame(int width, int height);

    /// <summary>A canvas of the graphics card's context that is never shown, through which pictures move onto the card ahead of a frame; none without a card.</summary>
    SKCanvas? UploadCanvas { get; }

    /// <summary>A new surface of the graphics card the window's size that is never shown, for rehearsing a frame; none without a card or before the first frame.</summary>
    SKSurface? CreateOffscreen();

    void Present();
}
