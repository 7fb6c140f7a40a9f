namespace PortKelm.Engine.Audio;

/// <summary>
/// One playing place of the mixer, like a speaker in the scene: a current clip that plays, pauses and resumes,
/// with its own volume and mute, and any number of overlapping one-shots on top.
/// </summary>
public sealed class AudioChannel
{
    private readonly List<(AudioClip Clip, float Volume, int Frame)> oneShots = [];
    private int frame;

    internal AudioChannel()
    {
    }

    /// <summary>The clip that <see cref="Play"/> starts; changing it stops the old one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
            {
                field = value;
                Stop();
            }
        }
    }

    /// <summary>From 0 to 1; applies to the clip and the one-shots.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>A muted channel goes on playing in silence, so unmuting picks up where the sound is now.</summary>
    public bool Mute { get; set; }

    public bool Loop { get; set; }

    /// <summary>The clip is playing (not paused, stopped or finished).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time => frame / (double)AudioMixer.SampleRate;

    /// <summary>The number of one-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        frame = 0;
        IsPlaying = Clip is not null;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Resumes a paused clip where it stopped; a finished one starts again.</summary>
    public void UnPause()
    {
        if (Clip is not null && frame >= Clip.FrameCount)
        {
            frame = 0;
        }

        IsPlaying = Clip is not null;
    }

    public void Stop()
    {
        frame = 0;
        IsPlaying = false;
    }

    /// <summary>Plays a clip once on top of whatever sounds; overlapping one-shots mix.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => oneShots.Add((clip, Math.Clamp(volumeScale, 0f, 1f), 0));

    internal void MixInto(Span<float> buffer)
    {
        var gain = Mute ? 0f : Volume;
        if (IsPlaying && Clip is not null)
        {
            frame = MixClip(buffer, Clip, frame, gain, Loop, out var finished);
            IsPlaying = !finished;
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var (clip, volume, at) = oneShots[i];
            var next = MixClip(buffer, clip, at, gain * volume, loop: false, out var finished);
            if (finished)
            {
                oneShots.RemoveAt(i);
            }
            else
            {
                oneShots[i] = (clip, volume, next);
            }
        }
    }

    private static int MixClip(Span<float> buffer, AudioClip clip, int start, float gain, bool loop, out bool finished)
    {
        var samples = clip.Samples;
        var at = start;
        var frames = buffer.Length / AudioMixer.Channels;
        for (var i = 0; i < frames; i++)
        {
            if (at >= clip.FrameCount)
            {
                if (!loop || clip.FrameCount == 0)
                {
                    finished = true;
                    return at;
                }

                at = 0;
            }

            buffer[2 * i] += samples[2 * at] * gain;
            buffer[(2 * i) + 1] += samples[(2 * at) + 1] * gain;
            at++;
        }

        finished = !loop && at >= clip.FrameCount;
        return at;
    }
}
