using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Audio;

/// <summary>
/// A speaker on a scene object: one channel of the mixer with a current clip and one-shots. It falls silent
/// when its object is deactivated and is released when destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioChannel? channel;

    private AudioChannel Channel => channel ??= AudioMixer.Current.CreateChannel();

    public AudioClip? Clip
    {
        get => Channel.Clip;
        set => Channel.Clip = value;
    }

    public float Volume
    {
        get => Channel.Volume;
        set => Channel.Volume = value;
    }

    public bool Mute
    {
        get => Channel.Mute;
        set => Channel.Mute = value;
    }

    public bool Loop
    {
        get => Channel.Loop;
        set => Channel.Loop = value;
    }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => Channel.IsPlaying;

    /// <summary>Seconds into the clip.</summary>
    public double Time => Channel.Time;

    public void Play() => Channel.Play();

    public void Pause() => Channel.Pause();

    public void UnPause() => Channel.UnPause();

    public void Stop() => Channel.Stop();

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Channel.PlayOneShot(clip, volumeScale);

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Channel.Pause();

    protected override void OnDestroy()
    {
        if (channel is not null)
        {
            AudioMixer.Current.Release(channel);
        }
    }
}
