using PortKelm.Engine.Context;

namespace PortKelm.Engine.Audio;

/// <summary>
/// Mixes every channel of a game into one stereo stream. The host pulls from it once a frame on the main thread
/// (to a sound device, a file, or nowhere), so sounds and the rest of the game never need a lock.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly List<AudioChannel> channels = [];

    /// <summary>The mixer of the current engine context.</summary>
    public static AudioMixer Current => EngineContext.Current.Slot(() => new AudioMixer());

    /// <summary>From 0 to 1, over everything.</summary>
    public float MasterVolume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    public AudioChannel CreateChannel()
    {
        var channel = new AudioChannel();
        channels.Add(channel);
        return channel;
    }

    public void Release(AudioChannel channel) => channels.Remove(channel);

    /// <summary>Fills <paramref name="buffer"/> (interleaved stereo) with the next stretch of the mix.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        foreach (var channel in channels)
        {
            channel.MixInto(buffer);
        }

        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Math.Clamp(buffer[i] * MasterVolume, -1f, 1f);
        }
    }
}
