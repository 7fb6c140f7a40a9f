/*
 * Turns the bytes of a WAV file into an AudioClip the mixer can add up without further conversion.
 * Decode walks the file's chunks, keeps the format it meets and, at the first data chunk, sends
 * the bytes through ToStereo and then Resample. ReadFormat rejects what the later steps can't
 * handle, so they divide by its channel count and rate without checking again. No state is kept
 * between calls, and the format and sound checks report bad input through Fail as
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace PortKelm.Engine.Audio;

/// <summary>
/// Reads WAV files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, mono or stereo (further channels are
/// dropped), at any rate. The sound is converted once to the mixer's rate and layout.
/// </summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    private readonly record struct Format(ushort Encoding, int Channels, int Rate, int Bits);

    /// <summary>Decodes a whole WAV file; a damaged or unsupported one fails with a message naming <paramref name="name"/>.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
        {
            throw Fail(name, "not a RIFF/WAVE file");
        }

        // Stays null until a format chunk is read, which lets the data branch tell a wrong chunk
        // order from a usable file.
        Format? format = null;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            // Capped at the bytes that remain, so a chunk claiming more than the file holds is cut
            // to what is there and Slice stays in range. The loop condition keeps the subtraction
            // from going negative.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]), (uint)(file.Length - offset - 8));
            var body = file.Slice(offset + 8, size);
            if (Tag(file, offset, "fmt "))
            {
                format = ReadFormat(body, name);
            }
            else if (Tag(file, offset, "data"))
            {
                var chosen = format ?? throw Fail(name, "the sound data comes before its format");
                return new AudioClip(name, Resample(ToStereo(body, chosen), chosen.Rate));
            }

            // Chunks start on even offsets: a body of 5 bytes is followed by one padding byte, so
            // the step is 8 + 5 + 1 = 14.
            offset += 8 + size + (size & 1);
        }

        throw Fail(name, "no sound data");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> body, string name)
    {
        if (body.Length < 16)
        {
            throw Fail(name, "its format is cut short");
        }

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(body);
        // The extensible form keeps the real encoding in the two bytes at offset 24, hence the
        // minimum of 26. A shorter body keeps the extensible code and is refused below as
        // unsupported.
        if (encoding == FormatExtensible && body.Length >= 26)
        {
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        }

        var format = new Format(
            encoding,
            BinaryPrimitives.ReadUInt16LittleEndian(body[2..]),
            (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]),
            BinaryPrimitives.ReadUInt16LittleEndian(body[14..]));
        var supported = format.Channels > 0 && format.Rate > 0 && (
            (format.Encoding == FormatPcm && format.Bits is 8 or 16 or 24 or 32) ||
            (format.Encoding == FormatFloat && format.Bits == 32));
        return supported ? format : throw Fail(name, $"unsupported encoding {format.Encoding} with {format.Bits} bits and {format.Channels} channels");
    }

    private static float[] ToStereo(ReadOnlySpan<byte> data, Format format)
    {
        var bytesPerSample = format.Bits / 8;
        var frameBytes = bytesPerSample * format.Channels;
        // Whole frames only; leftover bytes at the end are ignored. With 16-bit stereo a frame is
        // 4 bytes, so 10 bytes give 2 frames.
        var frames = data.Length / frameBytes;
        var stereo = new float[frames * AudioMixer.Channels];
        for (var i = 0; i < frames; i++)
        {
            var frame = data.Slice(i * frameBytes, frameBytes);
            var left = Sample(frame, format);
            var right = format.Channels > 1 ? Sample(frame[bytesPerSample..], format) : left;
            stereo[2 * i] = left;
            stereo[(2 * i) + 1] = right;
        }

        return stereo;
    }

    /// <summary>
    /// Scales one sample to the range -1 to 1. Eight-bit samples are unsigned around 128, so 0
    /// gives -1 and 128 gives silence. The 24-bit case builds the value in the top three bytes and
    /// shifts back, which carries the sign down: FF FF FF becomes -1, not 16777215.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> at, Format format) => (format.Encoding, format.Bits) switch
    {
        (FormatFloat, _) => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(at), -1f, 1f),
        (_, 8) => (at[0] - 128) / 128f,
        (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
        (_, 24) => (((at[2] << 24) | (at[1] << 16) | (at[0] << 8)) >> 8) / 8388608f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
    };

    private static float[] Resample(float[] stereo, int rate)
    {
        if (rate == AudioMixer.SampleRate || stereo.Length == 0)
        {
            return stereo;
        }

        var sourceFrames = stereo.Length / 2;
        // Multiplied as long, since frames times 48000 passes the int range after about 44,700
        // frames.
        var frames = (int)((long)sourceFrames * AudioMixer.SampleRate / rate);
        var result = new float[frames * 2];
        var step = rate / (double)AudioMixer.SampleRate;
        for (var i = 0; i < frames; i++)
        {
            var position = i * step;
            var index = (int)position;
            // The last source frame has no successor, so it blends with itself. Three frames at
            // 24000 Hz become six with a step of 0.5; the sixth sits at 2.5, and both index and
            // next are 2.
            var next = Math.Min(index + 1, sourceFrames - 1);
            var t = (float)(position - index);
            result[2 * i] = stereo[2 * index] + ((stereo[2 * next] - stereo[2 * index]) * t);
            result[(2 * i) + 1] = stereo[(2 * index) + 1] + ((stereo[(2 * next) + 1] - stereo[(2 * index) + 1]) * t);
        }

        return result;
    }

    private static bool Tag(ReadOnlySpan<byte> file, int offset, string tag) =>
        offset + 4 <= file.Length && file.Slice(offset, 4).SequenceEqual(Encoding.ASCII.GetBytes(tag));

    private static InvalidDataException Fail(string name, string reason) => new($"The sound '{name}' cannot be read: {reason}.");
}
