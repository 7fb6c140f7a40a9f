using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Game.Ui.Widgets.FlyingTexts;

/// <summary>One flying text: what it says, how it flies and an optional picture on a coloured disc.</summary>
public sealed class FlyingTextData(string text, FlyingTextSettings? settings, Sprite? iconSprite, SKColor backgroundColor)
{
    public string Text { get; } = text;

    public FlyingTextSettings Settings { get; } = settings ?? new FlyingTextSettings();

    public Sprite? IconSprite { get; } = iconSprite;

    public SKColor BackgroundColor { get; } = backgroundColor;
}
