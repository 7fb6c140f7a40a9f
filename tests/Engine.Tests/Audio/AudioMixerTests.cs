/*
 * Checks how AudioMixer sums, times and clips what its channels play. xUnit builds the class anew
 * for each test, so every test starts with a fresh mixer and one silent channel. Samples are
 * interleaved, two to a frame, and each call to Mix moves the playing clips on by the frames asked
 * for.
 */
using PortKelm.Engine.Audio;

namespace PortKelm.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private readonly AudioMixer mixer = new();
    private readonly AudioChannel channel;

    public AudioMixerTests() => channel = mixer.CreateChannel();

    private static AudioClip Constant(float level, int frames) =>
        new("tone", Enumerable.Repeat(level, frames * AudioMixer.Channels).ToArray());

    private float[] Mix(int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>
    /// The second clip plays at 0.25 * 0.5 = 0.125, so two frames hold 0.375, two hold 0.25 and the
    /// fifth is silent.
    /// </summary>
    [Fact]
    public void Overlapping_one_shots_add_up_and_end_on_their_own()
    {
        channel.PlayOneShot(Constant(0.25f, 4));
        channel.PlayOneShot(Constant(0.25f, 2), volumeScale: 0.5f);

        Assert.Equal([0.375f, 0.375f, 0.375f, 0.375f, 0.25f, 0.25f, 0.25f, 0.25f, 0, 0], Mix(5));
        Assert.Equal(0, channel.OneShotCount);
    }

    [Fact]
    public void Pausing_and_resuming_continues_where_the_clip_stopped()
    {
        channel.Clip = new AudioClip("ramp", [0.1f, 0.1f, 0.2f, 0.2f, 0.3f, 0.3f]);
        channel.Play();
        Mix(1);
        channel.Pause();
        Assert.Equal([0f, 0f], Mix(1));

        channel.UnPause();

        Assert.Equal([0.2f, 0.2f, 0.3f, 0.3f, 0f, 0f], Mix(3));
        Assert.False(channel.IsPlaying);
    }

    /// <summary>
    /// Three muted frames play 0.1, 0.2 and 0.1 unheard, so sound returns at 0.2 and then wraps to
    /// 0.1.
    /// </summary>
    [Fact]
    public void A_muted_channel_keeps_time_and_a_looping_clip_wraps()
    {
        channel.Clip = new AudioClip("loop", [0.1f, 0.1f, 0.2f, 0.2f]);
        channel.Loop = true;
        channel.Mute = true;
        channel.Play();
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f], Mix(3));

        channel.Mute = false;

        Assert.Equal([0.2f, 0.2f, 0.1f, 0.1f], Mix(2));
        Assert.True(channel.IsPlaying);
    }

    [Fact]
    public void The_mix_is_clipped_to_full_scale()
    {
        channel.PlayOneShot(Constant(0.8f, 1));
        channel.PlayOneShot(Constant(0.8f, 1));

        Assert.Equal([1f, 1f], Mix(1));
    }
}
