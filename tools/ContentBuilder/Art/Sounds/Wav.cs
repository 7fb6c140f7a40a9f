/*
 * Builds the whole file in memory: a 44-byte header, then each sample as two bytes.
 */
namespace PortKelm.Tools.ContentBuilder.Art.Sounds;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class Wav
{
    public const int Rate = 44100;

    public static byte[] Encode(IReadOnlyList<double> samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Count * 2;
        w.Write("RIFF"u8);
        // Counts what follows this field: 36 header bytes plus the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            // Clamping first keeps a sample beyond ±1 from wrapping round to the opposite sign.
            w.Write((short)Math.Round(Math.Clamp(s, -1, 1) * short.MaxValue));
        }

        w.Flush();
        return stream.ToArray();
    }
}
