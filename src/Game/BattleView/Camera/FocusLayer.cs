/*
 * Fades one sprite to dim the stage and brings the units back when the dimming ends. FocusAsync
 * only raises the sheet's opacity; UnFocusAsync lowers it while the units walk home, and waits for
 * both before it puts the units back into their usual sorting layers. Both fades run frame by
 * frame through FadeAsync, which stops once this component is gone. Awake records the sheet's own
 * sorting layer, to which SetDefaultSortingLayer returns after BringToFrontSortingLayer.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>
/// The dimming sheet between the backdrop and the units: it darkens the stage while an ability is in focus and
/// walks the focused units back to their places when the focus ends.
/// </summary>
public sealed class FocusLayer : Component
{
    public const string WaveLayer = "FocusWaveLayer";
    private string defaultLayerName = SortingLayersOfBattle.FocusSheet;

    public required SpriteRenderer SpriteRenderer { get; init; }

    public float FadeOpacity { get; init; } = 0.6f;

    public float FocusTime { get; init; } = 0.03f;

    public float UnitsFocusTime { get; init; } = 0.03f;

    public float UnFocusTime { get; init; } = 0.2f;

    public float UnitsUnFocusTime { get; init; } = 0.24f;

    public float FocusDelay { get; init; } = 0.5f;

    public float UnFocusDelay { get; init; } = 0.5f;

    /// <summary>Its depth is the distance of the stage centre beyond the three nearest units; its height drops the centre from the camera to the ground.</summary>
    public Vector3 Offset { get; init; }

    public float UnitsGap { get; init; } = 1;

    public string DefaultLayerName => defaultLayerName;

    public float Opacity => SpriteRenderer.Color.Alpha / 255f;

    public Task FocusAsync() => FadeAsync(0, FadeOpacity, FocusTime);

    public async Task UnFocusAsync(IReadOnlyList<UnitVisual> unitVisuals)
    {
        // A copy, since the list is walked again after the await and the caller may have changed
        // its own by then.
        var visuals = unitVisuals.ToList();
        var walks = new List<Task>();
        foreach (var visual in visuals)
        {
            visual.InFocus = false;
            // FocusAbove lies in front of the sheet, so the units stay undimmed until the fade is
            // over; their normal layer follows only after the wait below.
            visual.SetSortingLayer(SortingLayersOfBattle.FocusAbove);
            walks.Add(MoveUnitBack(visual));
        }

        walks.Add(FadeAsync(FadeOpacity, 0, UnFocusTime));
        await Task.WhenAll(walks);
        // A unit can be destroyed while the walks run, so only those still existing are touched.
        foreach (var visual in visuals.Where(v => v.Exists))
        {
            visual.SetCorrectSortingLayer();
            visual.UpdateSortingOrder();
        }
    }

    public async Task MoveUnitBack(UnitVisual visual)
    {
        // Without a unit there is no place to work out, and the walk counts as finished at once.
        if (visual.Unit is not { } unit)
        {
            return;
        }

        var target = visual.CorrectPosition(unit);
        // The duration grows half as fast as the time scale: 0.24 at scale 1, 0.36 at scale 2,
        // 0.48 at scale 3.
        var duration = UnitsUnFocusTime * (1 + ((Clock.TimeScale - 1) * 0.5f));
        await visual.MoveToPosition(target, duration);
        if (visual.Exists)
        {
            visual.Displaced = false;
            visual.UpdateSortingOrder();
            visual.unitAnimationController.MoveToPose(unit, UnitPose.Idle, null);
        }
    }

    public void SetDefaultSortingLayer() => SpriteRenderer.SortingLayerName = defaultLayerName;

    public void BringToFrontSortingLayer() => SpriteRenderer.SortingLayerName = WaveLayer;

    protected override void Awake()
    {
        // Replaces the initial value with the layer the sprite was really given.
        defaultLayerName = SpriteRenderer.SortingLayerName;
        SetOpacity(0);
    }

    private async Task FadeAsync(float from, float to, float seconds)
    {
        var elapsed = 0f;
        // A duration of zero skips the loop, and with it the division, and goes straight to the
        // end value.
        while (elapsed < seconds && Exists)
        {
            SetOpacity(from + ((to - from) * (elapsed / seconds)));
            await Clock.NextFrame();
            elapsed += Clock.DeltaTime;
        }

        // The last step in the loop falls short of the full ratio, so the exact end value is set
        // here.
        if (Exists)
        {
            SetOpacity(to);
        }
    }

    /// <summary>
    /// Opacity is kept as an alpha byte, so 0.6 becomes 153, and the Opacity property reads it back
    /// from there.
    /// </summary>
    private void SetOpacity(float opacity) => SpriteRenderer.Color = SKColors.White.WithAlpha((byte)Math.Clamp(opacity * 255, 0, 255));
}
