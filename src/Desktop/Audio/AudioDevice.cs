using PortKelm.Engine.Audio;
using static SDL.SDL3;

namespace PortKelm.Desktop.Audio;

/// <summary>
/// The sound card, fed from the mixer once a frame with a little more than a frame of sound in hand. Without a
/// device the game plays on in silence. With <c>SDL_AUDIO_DRIVER=disk</c> the mix is written to a file.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    // About 70 ms: enough to ride out a slow frame, short enough that a click sounds with its button.
    private const int FramesAhead = AudioMixer.SampleRate * 7 / 100;

    private readonly SDL.SDL_AudioStream* stream;
    private readonly AudioMixer mixer;
    private readonly float[] buffer = new float[FramesAhead * AudioMixer.Channels];

    private AudioDevice(SDL.SDL_AudioStream* stream, AudioMixer mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    public bool IsSilent => stream is null;

    /// <summary>Opens the default playback device, or a silent stand-in when there is none.</summary>
    public static AudioDevice Open(AudioMixer mixer)
    {
        var wanted = new SDL.SDL_AudioSpec { format = SDL.SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, 0)
            : null;
        if (stream is not null)
        {
            SDL_ResumeAudioStreamDevice(stream);
        }

        return new AudioDevice(stream, mixer);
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
