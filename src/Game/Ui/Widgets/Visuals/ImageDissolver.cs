/*
 * Drives the cutoff of a material either directly, through Cutoff, or over time, through the
 * routine that Dissolve starts. At most one routine is kept, so a new call to either ends the one
 * before. AwakeMe fetches the material, so it must have run before either is used.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using PortKelm.Engine.Time.Routines;
using SkiaSharp;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Dissolves a picture into noise with a tinted border, through its own copy of the material.</summary>
public sealed class ImageDissolver : SceneGod
{
    private float cutoff;
    private float rate;
    private Material mat = null!;
    private Routine? dissolving;

    public required Renderer Image { get; init; }

    public SKColor BorderTint { get; init; } = SKColors.Orange;

    public float BorderSize { get; init; } = 0.05f;

    /// <summary>How much is dissolved, 0 to 1; setting it stops a running dissolve.</summary>
    public float Cutoff
    {
        get => cutoff;
        set
        {
            cutoff = value;
            mat.SetFloat(Material.Cutoff, value);
            StopRoutine(dissolving);
            dissolving = null;
        }
    }

    public void Dissolve(float time)
    {
        // Cutoff per second: a time of 2 gives 0.5, so the loop reaches 1 after about two seconds.
        rate = 1 / time;
        cutoff = 0;
        StopRoutine(dissolving);
        dissolving = StartRoutine(Dissolving());
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        mat = Image.Material;
        mat.SetColor(Material.BorderTint, BorderTint);
        mat.SetFloat(Material.BorderSize, BorderSize);
    }

    private System.Collections.IEnumerator Dissolving()
    {
        while (cutoff < 1)
        {
            // Changes the field and not the property, whose setter would stop this very routine.
            cutoff += rate * Clock.DeltaTime;
            mat.SetFloat(Material.Cutoff, cutoff);
            yield return null;
        }
    }
}
