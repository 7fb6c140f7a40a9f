using PortKelm.Engine.Audio;
using static SDL.SDL3;

namespace PortKelm.Desktop.Audio;

/// <summary>
/// The sound card, fed from the mixer once a frame with a little more than a frame of sound in hand. Without a
/// device the game plays on in silence. With <c>SDL_AUDIO_DRIVER=disk</c> the mix is written to a file. The
/// device is opened once the window shows its first picture: finding it can take tens of milliseconds, which the
/// boot screen has to spare and the first picture has not.
/// </summary>
internal sealed unsafe class AudioDevice(AudioMixer mixer) : IDisposable
{
    // About 70 ms: enough to ride out a slow frame, short enough that a click sounds with its button.
    private const int FramesAhead = AudioMixer.SampleRate * 7 / 100;

    private readonly float[] buffer = new float[FramesAhead * AudioMixer.Channels];
    private SDL.SDL_AudioStream* stream;
    private bool opened;

    public bool IsSilent => stream is null;

    /// <summary>Opens the default playback device the first time it is called; without one the game stays silent.</summary>
    public void Open()
    {
        if (opened)
        {
            return;
        }

        opened = true;
        var wanted = new SDL.SDL_AudioSpec { format = SDL.SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        stream = SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, 0)
            : null;
        if (stream is not null)
        {
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    /// <summary>Tops the device's queue up with the next stretch of the mix.</summary>
    public void Feed()
    {
        if (stream is null)
        {
            return;
        }

        var queuedFrames = SDL_GetAudioStreamQueued(stream) / (sizeof(float) * AudioMixer.Channels);
        var frames = FramesAhead - queuedFrames;
        if (frames <= 0)
        {
            return;
        }

        var span = buffer.AsSpan(0, frames * AudioMixer.Channels);
        mixer.Mix(span);
        fixed (float* data = span)
        {
            SDL_PutAudioStreamData(stream, (nint)data, span.Length * sizeof(float));
        }
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            SDL_DestroyAudioStream(stream);
        }
    }
}
