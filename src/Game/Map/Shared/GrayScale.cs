using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Game.Map.Shared;

/// <summary>
/// The grey look of one locked piece: its pictures drained of colour and dimmed by <see cref="Ratio"/> (0 as
/// drawn, 1 fully grey). Pictures are tinted by multiplying, so the grey is a dim grey. Each piece has its own,
/// so greying one button never greys another.
/// </summary>
public sealed class GrayScale : Component
{
    private readonly Dictionary<Graphic, SKColor> normal = [];
    private float ratio;

    public required IReadOnlyList<Graphic> Graphics { get; init; }

    public float Ratio
    {
        get => ratio;
        set
        {
            ratio = Math.Clamp(value, 0, 1);
            Apply();
        }
    }

    // How bright the grey of a fully drained colour is, so that a tint darkens the picture under it.
    private const float GreyLevel = 0.55f;

    /// <summary>A colour drained towards its own dim grey by a ratio.</summary>
    public static SKColor Drain(SKColor colour, float ratio)
    {
        var grey = (colour.Red + colour.Green + colour.Blue) / 3f * GreyLevel;
        return new SKColor(Mix(colour.Red, grey, ratio), Mix(colour.Green, grey, ratio), Mix(colour.Blue, grey, ratio), colour.Alpha);
    }

    protected override void Awake()
    {
        foreach (var graphic in Graphics)
        {
            normal[graphic] = graphic.Color;
        }
    }

    private void Apply()
    {
        foreach (var graphic in Graphics)
        {
            var colour = normal.TryGetValue(graphic, out var kept) ? kept : graphic.Color;
            normal[graphic] = colour;
            graphic.Color = Drain(colour, ratio);
        }
    }

    private static byte Mix(byte value, float grey, float ratio) => (byte)Math.Round(value + ((grey - value) * ratio));
}
