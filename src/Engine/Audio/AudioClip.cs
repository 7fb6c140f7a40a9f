namespace PortKelm.Engine.Audio;

/// <summary>A decoded sound: interleaved stereo samples at the mixer's rate, ready to mix without conversion.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples)
    {
        if (samples.Length % AudioMixer.Channels != 0)
        {
            throw new ArgumentException("A clip holds whole stereo frames.", nameof(samples));
        }

        Name = name;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>Left and right samples in turn, from -1 to 1.</summary>
    public float[] Samples { get; }

    public int FrameCount => Samples.Length / AudioMixer.Channels;

    public double Length => FrameCount / (double)AudioMixer.SampleRate;

    public override string ToString() => Name;
}
