using System.Numerics;
using PortKelm.Engine.Animation;
using SkiaSharp;

namespace PortKelm.Game.Ui.Widgets.FlyingTexts;

/// <summary>How a flying text looks and moves: its curves are read over the flight time from 0 to <see cref="CurveTimeScale"/>.</summary>
public sealed class FlyingTextSettings
{
    /// <summary>-1 keeps the template's size.</summary>
    public float FontSize { get; init; } = -1;

    public SKColor FontColor { get; init; } = SKColors.White;

    public float FadeDelay { get; init; }

    public float MoveSpeed { get; init; } = 1.8f;

    public float FadeSpeed { get; init; } = 2;

    public float IconSizeMultiplier { get; init; } = 1;

    /// <summary>Advance with the game's time; otherwise with real time.</summary>
    public bool ScaleWithTime { get; init; } = true;

    public UnitMessagePositioning Positioning { get; init; }

    public Vector2 SpawnPointOffset { get; init; }

    /// <summary>The flight lasts this many seconds squared: its curves end here and time runs this much slower.</summary>
    public float CurveTimeScale { get; init; } = 2;

    public AnimationCurve FadeCurve { get; init; } = new();

    public AnimationCurve MoveCurve { get; init; } = new();

    public AnimationCurve ScaleCurve { get; init; } = new();
}

/// <summary>Where a unit's messages appear: all at one spot, or taking turns round it.</summary>
public enum UnitMessagePositioning
{
    Static = 0,
    Cycling = 1,
}
