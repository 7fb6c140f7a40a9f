/*
 * Builds WAV files as byte arrays. Pcm16 packs its samples as little-endian 16-bit data and hands
 * them to Build, which writes the header fields in file order, then the data chunk.
 */
using System.Buffers.Binary;
using System.Text;

namespace PortKelm.Engine.Tests.Audio;

/// <summary>Small WAV files made in memory.</summary>
internal static class WavFiles
{
    public static byte[] Pcm16(int rate, int channels, params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        }

        // Encoding 1 is plain PCM. For stereo at 44100, Build derives 176400 bytes a second and 4
        // bytes a frame.
        return Build(1, channels, rate, 16, data);
    }

    public static byte[] Build(ushort encoding, int channels, int rate, int bits, byte[] data, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(0);
        writer.Write(Encoding.ASCII.GetBytes("WAVE"));
        writer.Write(Encoding.ASCII.GetBytes("fmt "));
        writer.Write(16);
        writer.Write(encoding);
        writer.Write((ushort)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write((ushort)bits);
        // The chunk declares 3 bytes but takes 4, as RIFF pads odd chunks to an even length; a
        // reader must skip the pad to find "data".
        if (extraChunk)
        {
            writer.Write(Encoding.ASCII.GetBytes("LIST"));
            writer.Write(3);
            writer.Write(new byte[] { 1, 2, 3, 0 });
        }

        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(data.Length);
        writer.Write(data);
        return stream.ToArray();
    }
}
