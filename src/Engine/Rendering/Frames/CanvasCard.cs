using System.Runtime.CompilerServices;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// The graphics card context a canvas draws through, or none for a canvas in memory. A canvas keeps its card for
/// as long as it lives, so it is asked once: asking Skia makes a new wrapper object for the context most times,
/// and the frame asks for every bar and picture it draws.
/// </summary>
public static class CanvasCard
{
    private static readonly ConditionalWeakTable<SKCanvas, Found> Known = [];

    private sealed record Found(GRRecordingContext? Context);

    /// <summary>The context of <paramref name="canvas"/>, or null when it draws into memory.</summary>
    public static GRRecordingContext? Of(SKCanvas canvas) =>
        Known.GetValue(canvas, static c => new Found(c.Context)).Context;

    /// <summary>The card <paramref name="canvas"/> draws on, where it can take uploads; null in memory.</summary>
    public static GRContext? DirectOf(SKCanvas? canvas) => canvas is null ? null : Of(canvas) as GRContext;

    /// <summary>A number that tells the canvas's card apart from another, 0 for memory.</summary>
    public static nint HandleOf(SKCanvas canvas) => Of(canvas)?.Handle ?? 0;
}
