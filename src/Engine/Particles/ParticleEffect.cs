using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using SkiaSharp;

namespace PortKelm.Engine.Particles;

/// <summary>
/// A particle effect standing in the world: the simulation in its object's local plane, drawn through the
/// camera and sorted like any renderer, so it can sit between canvases. Optionally removes its object once done.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private ParticleSimulation? simulation;

    public ParticleSettings Settings { get; set => Repaint(ref field, value); } = new();

    public Sprite? Sprite { get; set => Repaint(ref field, value); }

    public bool PlayOnStart { get; set; } = true;

    /// <summary>Destroy the object when the effect has finished (for one-shot hits and muzzle flashes).</summary>
    public bool DestroyWhenFinished { get; set; }

    public int Seed { get; set; } = 1;

    public ParticleSimulation Simulation => simulation ??= new ParticleSimulation(Settings, Seed);

    public void Play()
    {
        Simulation.Settings = Settings;
        Simulation.Play();
    }

    public void Stop() => Simulation.Stop();

    public override void Draw(SKCanvas canvas, Camera camera, Viewport view)
    {
        if (Simulation.Count == 0)
        {
            return;
        }

        var area = new SKRect(-1000, -1000, 1000, 1000);
        if (PlaneProjection.LocalToView(Transform.LocalToWorld, camera, view, SKRect.Empty) is not { } matrix)
        {
            return;
        }

        canvas.Save();
        canvas.Concat(in matrix);
        MaterialPainter.Paint(canvas, SharedMaterial, SKColors.White, area, paint, (c, p) => Simulation.Draw(c, p, Sprite));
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
        StepAndRepaint(Clock.DeltaTime);
        if (DestroyWhenFinished && Simulation.IsFinished)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy() => paint.Dispose();

    // A frame that leaves no particle still clears the last ones drawn.
    private void StepAndRepaint(float seconds)
    {
        var before = Simulation.Count;
        Simulation.Step(seconds);
        if (before > 0 || Simulation.Count > 0)
        {
            Repaint();
        }
    }

    public override float DistanceFrom(Camera camera) => Vector3.Transform(Transform.Position, camera.WorldToCamera).Z;
}
