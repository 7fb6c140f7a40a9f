/*
 * Steps particle effects by fixed times and checks how many particles live, that a seed repeats an
 * effect, and that the reported bounds cover what is painted. Play starts an effect and Step moves
 * it on. The counts can be worked out by hand from the shared settings, while the other two tests
 * draw the particles and look at pixels.
 */
using System.Numerics;
using PortKelm.Engine.Particles;

namespace PortKelm.Engine.Tests.Particles;

public sealed class ParticleSimulationTests
{
    /// <summary>
    /// Both ends of the lifetime and speed ranges are equal and the spread is zero, so chance has
    /// no part in when a particle dies or how far it flies.
    /// </summary>
    private static readonly ParticleSettings Sparks = new()
    {
        Duration = 1,
        RatePerSecond = 20,
        Burst = 5,
        Lifetime = (0.5f, 0.5f),
        Speed = (2, 2),
        Direction = Vector2.UnitX,
        SpreadDegrees = 0,
    };

    [Fact]
    public void A_cycle_bursts_at_once_then_emits_at_its_rate_until_its_duration_and_every_particle_dies()
    {
        var sparks = new ParticleSimulation(Sparks);

        sparks.Play();
        Assert.Equal(5, sparks.Count);
        sparks.Step(0.25f);
        // The burst of 5, plus 0.25 s at 20 a second, which is 5 more; none has reached its 0.5 s
        // yet.
        Assert.Equal(5 + 5, sparks.Count);
        for (var i = 0; i < 3; i++)
        {
            // Three more quarters bring the time to 1 s, the whole duration, so emission ends.
            sparks.Step(0.25f);
        }

        Assert.False(sparks.IsEmitting);
        // One full lifetime after the last emission, so even the youngest particle is dead.
        sparks.Step(0.5f);
        Assert.True(sparks.IsFinished);
    }

    [Fact]
    public void A_looping_effect_bursts_again_each_cycle_and_never_exceeds_its_cap()
    {
        // A lifetime of 10 s outlasts both steps, so no death hides an overrun: a cycle's 5 + 20
        // particles would pass the cap of 12 in the first second.
        var sparks = new ParticleSimulation(Sparks with { Loop = true, Lifetime = (10, 10), MaxParticles = 12 });

        sparks.Play();
        sparks.Step(1);
        sparks.Step(1);

        Assert.True(sparks.IsEmitting);
        Assert.Equal(12, sparks.Count);
    }

    [Fact]
    public void The_same_seed_replays_the_same_effect()
    {
        var spread = Sparks with { SpreadDegrees = 60, Speed = (1, 3), Radius = 0.5f };
        // Compares what is drawn, so a difference in position or size that reaches the pixels
        // shows without access to single particles.
        static string Snapshot(ParticleSimulation simulation)
        {
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(64, 64));
            surface.Canvas.Translate(32, 32);
            surface.Canvas.Scale(8);
            using var paint = new SkiaSharp.SKPaint();
            simulation.Draw(surface.Canvas, paint);
            using var image = surface.Snapshot();
            using var data = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            return Convert.ToBase64String(data.ToArray());
        }

        var first = new ParticleSimulation(spread, seed: 7);
        var second = new ParticleSimulation(spread, seed: 7);
        first.Play();
        second.Play();
        first.Step(0.3f);
        second.Step(0.3f);

        Assert.Equal(Snapshot(first), Snapshot(second));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Everything_the_particles_paint_lies_within_their_bounds(bool turningSquares)
    {
        var spread = Sparks with { SpreadDegrees = 120, Speed = (1, 3), Radius = 0.5f, Size = (0.6f, 1.2f), SpinDegreesPerSecond = (90, 90) };
        var sprite = turningSquares ? new PortKelm.Engine.Assets.BitmapSprite("square", SkiaSharp.SKImage.FromBitmap(Square())) : null;
        var simulation = new ParticleSimulation(spread, seed: 3);
        simulation.Play();
        simulation.Step(0.4f);
        using var bitmap = new SkiaSharp.SKBitmap(96, 96);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        canvas.Clear(SkiaSharp.SKColors.Transparent);
        // The origin sits left of the middle because the particles fly to the right.
        canvas.Translate(24, 48);
        canvas.Scale(8);
        using var paint = new SkiaSharp.SKPaint { IsAntialias = true };

        simulation.Draw(canvas, paint, sprite);

        // Bounds are in the simulation's units; the canvas matrix turns them into pixels.
        var bounds = canvas.TotalMatrix.MapRect(simulation.Bounds());
        // Tests the centre of each painted pixel, hence the added half. The bitmap was cleared to
        // transparent, so any alpha comes from a particle.
        var outside = Enumerable.Range(0, 96 * 96).Count(i => bitmap.GetPixel(i % 96, i / 96).Alpha > 0 && !bounds.Contains((i % 96) + 0.5f, (i / 96) + 0.5f));
        // Guards against passing on an empty picture: more than the burst of 5 must be alive.
        Assert.True(simulation.Count > 5);
        Assert.Equal(0, outside);
    }

    private static SkiaSharp.SKBitmap Square()
    {
        var bitmap = new SkiaSharp.SKBitmap(8, 8);
        bitmap.Erase(SkiaSharp.SKColors.White);
        return bitmap;
    }
}
