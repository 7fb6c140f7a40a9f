using System.Numerics;
using SkiaSharp;

namespace PortKelm.Engine.Particles;

/// <summary>
/// The particles of one effect in the emitter's own plane, stepped by the frame's time. It knows nothing of
/// where it is drawn, so world effects and canvas effects share it. Seeded, so a replay looks the same.
/// </summary>
public sealed class ParticleSimulation(ParticleSettings settings, int seed = 1)
{
    private readonly List<Particle> particles = [];
    private readonly Random random = new(seed);
    private float cycleTime;
    private float owed;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    public ParticleSettings Settings { get; set; } = settings;

    public bool IsEmitting { get; private set; }

    public int Count => particles.Count;

    /// <summary>Nothing is emitting and every particle has died.</summary>
    public bool IsFinished => !IsEmitting && particles.Count == 0;

    /// <summary>Starts a cycle: the burst comes out at once, the rest over the duration.</summary>
    public void Play()
    {
        IsEmitting = true;
        cycleTime = 0;
        owed = 0;
        Emit(Settings.Burst);
    }

    /// <summary>Stops making particles; those alive live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Step(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        Age(seconds);
        if (IsEmitting)
        {
            EmitOver(seconds);
        }
    }

    /// <summary>
    /// The area that <see cref="Draw"/> paints in now, in the emitter's plane, with a unit to spare for the edges'
    /// antialiasing; empty when no particle lives.
    /// </summary>
    public SKRect Bounds()
    {
        var bounds = SKRect.Empty;
        foreach (var particle in particles)
        {
            // A turned square reaches out as far as its corners.
            var reach = (SizeOf(particle) * MathF.Sqrt(2) / 2) + 1;
            var square = new SKRect(particle.Position.X - reach, particle.Position.Y - reach, particle.Position.X + reach, particle.Position.Y + reach);
            bounds = bounds.IsEmpty ? square : SKRect.Union(bounds, square);
        }

        return bounds;
    }

    /// <summary>Draws the particles as discs, or as <paramref name="sprite"/> when given, at the canvas's current placement.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, Assets.Sprite? sprite = null)
    {
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var size = SizeOf(particle);
            paint.Color = Lerp(Settings.StartColor, Settings.EndColor, life);
            if (sprite is null)
            {
                canvas.DrawCircle(particle.Position.X, particle.Position.Y, size / 2, paint);
                continue;
            }

            canvas.Save();
            canvas.Translate(particle.Position.X, particle.Position.Y);
            canvas.RotateDegrees(particle.Rotation);
            using var tint = SKColorFilter.CreateBlendMode(paint.Color, SKBlendMode.Modulate);
            paint.ColorFilter = tint;
            sprite.Draw(canvas, new SKRect(-size / 2, -size / 2, size / 2, size / 2), paint);
            paint.ColorFilter = null;
            canvas.Restore();
        }
    }

    private float SizeOf(in Particle particle) => particle.Size * (Settings.SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);

    private void Age(float seconds)
    {
        var keep = MathF.Pow(Math.Clamp(Settings.Drag, 0, 1), seconds);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity = (p.Velocity + (Settings.Gravity * seconds)) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
            particles[i] = p;
        }
    }

    private void EmitOver(float seconds)
    {
        var remaining = Math.Max(0, Settings.Duration - cycleTime);
        var emitting = Math.Min(seconds, remaining);
        owed += emitting * Settings.RatePerSecond;
        var whole = (int)owed;
        owed -= whole;
        Emit(whole);
        cycleTime += seconds;
        if (cycleTime < Settings.Duration)
        {
            return;
        }

        if (Settings.Loop)
        {
            cycleTime -= Settings.Duration;
            Emit(Settings.Burst);
        }
        else
        {
            IsEmitting = false;
        }
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < Settings.MaxParticles; i++)
        {
            particles.Add(Spawn());
        }
    }

    private Particle Spawn()
    {
        var spread = Pick((-Settings.SpreadDegrees, Settings.SpreadDegrees)) * MathF.PI / 180;
        var direction = Settings.Direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(Settings.Direction);
        var heading = Vector2.Transform(direction, Matrix3x2.CreateRotation(spread));
        var angle = Pick((0, MathF.Tau));
        var distance = Settings.Radius * MathF.Sqrt(random.NextSingle());
        return new Particle
        {
            Position = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance,
            Velocity = heading * Pick(Settings.Speed),
            Lifetime = Math.Max(1e-3f, Pick(Settings.Lifetime)),
            Size = Pick(Settings.Size),
            Spin = Pick(Settings.SpinDegreesPerSecond),
        };
    }

    private float Pick((float Min, float Max) range) => range.Min + ((range.Max - range.Min) * random.NextSingle());

    private static SKColor Lerp(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)(a.Red + ((b.Red - a.Red) * t)),
            (byte)(a.Green + ((b.Green - a.Green) * t)),
            (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }
}
