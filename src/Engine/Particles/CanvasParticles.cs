using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.Engine.Particles;

/// <summary>
/// A particle effect inside a canvas, drawn in its element's space (reference units, y down) with the canvas's
/// groups and fades; it never takes the pointer. Unscaled time keeps menu effects running while a battle is paused.
/// </summary>
public sealed class CanvasParticles : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private ParticleSimulation? simulation;

    public CanvasParticles() => RaycastTarget = false;

    public ParticleSettings Settings { get; set => Repaint(ref field, value); } = new();

    public Sprite? Sprite { get; set => Repaint(ref field, value); }

    public bool PlayOnStart { get; set; } = true;

    public bool UseUnscaledTime { get; set; } = true;

    /// <summary>Particles fly wherever their settings send them.</summary>
    public override SKRect? DrawBounds => null;

    public ParticleSimulation Simulation => simulation ??= new ParticleSimulation(Settings);

    public void Play()
    {
        Simulation.Settings = Settings;
        Simulation.Play();
    }

    public void Stop() => Simulation.Stop();

    public override void Draw(SKCanvas canvas, float alpha)
    {
        if (alpha <= 0 || Simulation.Count == 0)
        {
            return;
        }

        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1))) };
        // A layer as large as the particles reach: one the size of the whole canvas would cost a screenful of
        // pixels on the graphics card for every effect drawn.
        canvas.SaveLayer(Simulation.Bounds(), layer);
        Simulation.Draw(canvas, paint, Sprite);
        canvas.Restore();
    }

    protected override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void Update()
    {
        // A frame that leaves no particle still clears the last ones drawn.
        var before = Simulation.Count;
        Simulation.Step(UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
        if (before > 0 || Simulation.Count > 0)
        {
            RepaintInPlace();
        }
    }

    protected override void OnDestroy() => paint.Dispose();
}
