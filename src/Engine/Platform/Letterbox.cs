namespace PortKelm.Engine.Platform;

/// <summary>The largest 16:9 view that fits a window, centred, with bars on the two spare sides.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return default;
        }

        // Compare in integers so that an exact 16:9 window gets no one-pixel bar from rounding.
        var (width, height) = (long)windowWidth * AspectHeight > (long)windowHeight * AspectWidth
            ? ((int)Math.Round(windowHeight * (double)AspectWidth / AspectHeight), windowHeight)
            : (windowWidth, (int)Math.Round(windowWidth * (double)AspectHeight / AspectWidth));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point in the view's own coordinates (may fall outside the view, on a bar).</summary>
    public (float X, float Y) ToView(float windowX, float windowY) => (windowX - X, windowY - Y);

    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowY >= Y && windowX < X + Width && windowY < Y + Height;
}
