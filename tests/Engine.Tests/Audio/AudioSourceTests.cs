/*
 * Checks that an AudioSource on a live object reaches the current mixer and is silent once the
 * object is destroyed. The clip loops, so the silence cannot come from its end, and the reused
 * buffer shows that Mix overwrites old samples.
 */
using PortKelm.Engine.Audio;

namespace PortKelm.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_source_sounds_through_the_mixer_and_falls_silent_when_its_object_is_destroyed()
    {
        using var engine = new TestEngine();
        var root = engine.LoadRoot("Speaker");
        var source = root.AddComponent<AudioSource>();
        source.Clip = new AudioClip("hum", Enumerable.Repeat(0.5f, 2000).ToArray());
        source.Loop = true;
        source.Play();
        var buffer = new float[8];

        AudioMixer.Current.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.5f, s));

        root.Destroy();
        engine.Runner.RunFrames(1);
        AudioMixer.Current.Mix(buffer);

        Assert.All(buffer, s => Assert.Equal(0f, s));
    }
}
