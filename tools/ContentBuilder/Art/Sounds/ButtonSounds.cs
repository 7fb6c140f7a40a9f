namespace PortKelm.Tools.ContentBuilder.Art.Sounds;

/// <summary>
/// Short synthesised button sounds, "Sounds/{id}.wav". Each is a few soft tones under an envelope that
/// starts and ends at silence (no clicks), then scaled to one loudness so that no button is louder than another.
/// </summary>
public static class ButtonSounds
{
    /// <summary>The loudness every sound is matched to, as RMS of full scale.</summary>
    public const double TargetRms = 0.12;

    // A note: start (s), length (s), frequency (Hz), level. Sine with a touch of second harmonic.
    private static readonly IReadOnlyDictionary<string, (double Start, double Length, double Hz, double Level)[]> Sounds =
        new Dictionary<string, (double, double, double, double)[]>
        {
            ["ButtonClicked"] = [(0, 0.07, 880, 1)],
            ["Back"] = [(0, 0.07, 660, 1), (0.05, 0.09, 494, 0.9)],
            ["Confirm"] = [(0, 0.08, 660, 0.9), (0.06, 0.12, 988, 1)],
            ["Purchase"] = [(0, 0.07, 1047, 0.8), (0.06, 0.07, 1319, 0.8), (0.12, 0.18, 1568, 1)],
            ["Fight"] = [(0, 0.16, 196, 1), (0.02, 0.16, 294, 0.8), (0.1, 0.22, 392, 0.9)],
        };

    public static IEnumerable<string> Ids => Sounds.Keys;

    public static void Write(AssetSink sink)
    {
        foreach (var id in Ids)
        {
            sink.Bytes($"Sounds/{id}.wav", Wav.Encode(Samples(id)));
        }
    }

    /// <summary>The sound's samples at <see cref="Wav.Rate"/>, in -1 to 1.</summary>
    public static double[] Samples(string id) => Render(Sounds[id]);

    public static double[] Render(IReadOnlyList<(double Start, double Length, double Hz, double Level)> notes)
    {
        var end = notes.Max(n => n.Start + n.Length);
        var samples = new double[(int)(end * Wav.Rate) + 1];
        foreach (var (start, length, hz, level) in notes)
        {
            var first = (int)(start * Wav.Rate);
            var count = (int)(length * Wav.Rate);
            for (var i = 0; i < count && first + i < samples.Length; i++)
            {
                var t = (double)i / Wav.Rate;
                var phase = 2 * Math.PI * hz * t;
                var tone = Math.Sin(phase) + (0.25 * Math.Sin(2 * phase));
                samples[first + i] += level * tone * Envelope(i, count);
            }
        }

        return Normalise(samples);
    }

    // A 4 ms rise and an exponential fall that is faded to exactly zero over the last 10 ms.
    private static double Envelope(int i, int count)
    {
        var attack = 0.004 * Wav.Rate;
        var release = 0.010 * Wav.Rate;
        var rise = Math.Min(1, i / attack);
        var decay = Math.Exp(-4.0 * i / count);
        var tail = Math.Min(1, (count - 1 - i) / release);
        return rise * decay * Math.Max(0, tail);
    }

    private static double[] Normalise(double[] samples)
    {
        var rms = Math.Sqrt(samples.Sum(s => s * s) / samples.Length);
        var gain = TargetRms / rms;
        var peak = samples.Max(Math.Abs) * gain;
        if (peak > 0.9)
        {
            gain *= 0.9 / peak;
        }

        return samples.Select(s => s * gain).ToArray();
    }
}
