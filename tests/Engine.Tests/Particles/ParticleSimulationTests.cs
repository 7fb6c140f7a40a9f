using System.Numerics;
using PortKelm.Engine.Particles;

namespace PortKelm.Engine.Tests.Particles;

public sealed class ParticleSimulationTests
{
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
        Assert.Equal(5 + 5, sparks.Count);
        for (var i = 0; i < 3; i++)
        {
            sparks.Step(0.25f);
        }

        Assert.False(sparks.IsEmitting);
        sparks.Step(0.5f);
        Assert.True(sparks.IsFinished);
    }

    [Fact]
    public void A_looping_effect_bursts_again_each_cycle_and_never_exceeds_its_cap()
    {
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
}
