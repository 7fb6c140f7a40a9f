using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// A path that a graphic draws every frame, made again only when the shape it is made from changes. Drawing the
/// same path object again lets the graphics backend reuse what it made of it the last time (its triangles or its
/// coverage mask) instead of making that anew on every frame.
/// </summary>
/// <typeparam name="TShape">Everything the path is made from, compared by value.</typeparam>
public sealed class KeptPath<TShape>(Func<TShape, SKPath> make)
    where TShape : IEquatable<TShape>
{
    private SKPath? path;
    private TShape? shape;

    /// <summary>The path for <paramref name="of"/>: the kept one while the shape is the same.</summary>
    public SKPath For(TShape of)
    {
        if (path is null || !of.Equals(shape))
        {
            path?.Dispose();
            path = make(of);
            shape = of;
        }

        return path;
    }

    /// <summary>Lets the kept path go; the next <see cref="For"/> makes it again.</summary>
    public void Release()
    {
        path?.Dispose();
        path = null;
        shape = default;
    }
}
