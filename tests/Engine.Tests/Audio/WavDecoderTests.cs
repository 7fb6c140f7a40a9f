/*
 * Checks that WavDecoder turns WAV bytes into stereo float samples at the mixer's rate, and that
 * it refuses what it cannot read with an InvalidDataException. WavFiles builds the input in
 * memory; the last test writes a file and loads it through an AssetStore.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Audio;

namespace PortKelm.Engine.Tests.Audio;

public sealed class WavDecoderTests
{
    /// <summary>
    /// Samples are divided by 32768, so 16384 becomes 0.5 and -32768 becomes -1, and the single
    /// channel is copied to left and right.
    /// </summary>
    [Fact]
    public void Mono_16_bit_at_the_mixer_rate_becomes_stereo_of_the_same_values()
    {
        var clip = WavDecoder.Decode(WavFiles.Pcm16(AudioMixer.SampleRate, 1, 16384, -32768), "click");

        Assert.Equal([0.5f, 0.5f, -1f, -1f], clip.Samples);
    }

    [Fact]
    public void Every_sample_width_reads_to_the_same_level_past_odd_sized_chunks()
    {
        // Each entry is half of full scale. Eight bits are unsigned around 128, so 192 gives 64 /
        // 128; the wider ones are signed with the low byte first, as in 0x400000 / 0x800000.
        var half = new Dictionary<int, byte[]>
        {
            [8] = [192],
            [24] = [0, 0, 0x40],
            [32] = [0, 0, 0, 0x40],
        };

        foreach (var (bits, data) in half)
        {
            var clip = WavDecoder.Decode(WavFiles.Build(1, 1, AudioMixer.SampleRate, bits, data, extraChunk: true), "level");
            Assert.Equal(0.5f, clip.Samples[0], 3);
        }

        var floats = BitConverter.GetBytes(0.25f).Concat(BitConverter.GetBytes(-0.75f)).ToArray();
        Assert.Equal([0.25f, -0.75f], WavDecoder.Decode(WavFiles.Build(3, 2, AudioMixer.SampleRate, 32, floats), "f").Samples);
    }

    [Fact]
    public void Another_rate_is_converted_to_the_mixer_rate_keeping_the_length()
    {
        // 24000 samples at 24000 a second last one second, and the converted clip must too.
        var samples = Enumerable.Range(0, 24000).Select(i => (short)(i % 100)).ToArray();

        var clip = WavDecoder.Decode(WavFiles.Pcm16(24000, 1, samples), "music");

        Assert.Equal(1.0, clip.Length, 3);
        Assert.Equal(clip.Samples[2], (clip.Samples[0] + clip.Samples[4]) / 2, 4);
    }

    /// <summary>
    /// The first input is shorter than a header; the second has a whole RIFF and WAVE header but no
    /// chunks after it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void A_damaged_file_fails_with_the_sound_named(byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(file, "Sounds/Hit"));

        Assert.Contains("Sounds/Hit", error.Message);
    }

    [Fact]
    public void An_unsupported_encoding_is_refused()
    {
        var error = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(WavFiles.Build(2, 1, 8000, 4, [0, 0]), "adpcm"));

        Assert.Contains("unsupported", error.Message);
    }

    [Fact]
    public void Clips_load_by_path_from_a_content_folder()
    {
        var root = Directory.CreateTempSubdirectory("sounds-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Sounds"));
            File.WriteAllBytes(Path.Combine(root, "Sounds", "Click.wav"), WavFiles.Pcm16(AudioMixer.SampleRate, 2, 100, -100));
            var store = new AssetStore(root);
            AudioAssets.RegisterWith(store);

            // The path has no extension and becomes the clip's name. Two samples over two channels
            // make one frame.
            var clip = store.Load<AudioClip>("Sounds/Click");

            Assert.Equal(("Sounds/Click", 1), (clip.Name, clip.FrameCount));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
