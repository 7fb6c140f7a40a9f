/*
 * Checks sound effects, music and click sounds against a small table of clips, and the value
 * iterator that VisualUtils offers. The Engine helper attaches an SfxEngine to the loaded root,
 * and tests read the outcome from its two audio sources: the one-shot count for effects, and
 * volume, clip and position for music. Delays and fades advance with the runner's time, while the
 * playback position advances when the mixer is asked for samples.
 */
using PortKelm.Core.Audio;
using PortKelm.Core.Tests.Support;
using PortKelm.Core.Tools;
using PortKelm.Engine.Audio;
using PortKelm.Engine.Scenes;

namespace PortKelm.Core.Tests.Audio;

public sealed class SfxEngineTests
{
    private static readonly AudioClip Click = new("click", new float[96_000]);
    private static readonly AudioClip Theme = new("theme", new float[960_000]);

    /// <summary>
    /// "Silent" exists but has no clips, which makes it a different case from an unknown name.
    /// Music started from "Map" waits 0.5 seconds and fades in for 1, so it reaches full volume 1.5
    /// seconds after the call.
    /// </summary>
    private static SfxEngine Engine(CoreTest test) => test.LoadRoot().Attach(new SfxEngine
    {
        Table = new SfxTable
        {
            Entries = [new("ButtonClicked", [Click]), new("Silent", [])],
            MusicEntries = [new("Map", [Theme], Delay: 0.5f, FadeInDuration: 1)],
        },
    });

    [Fact]
    public void Unknown_or_empty_effects_play_nothing_silently()
    {
        using var test = CoreTest.Start();
        var engine = Engine(test);

        engine.PlaySfx("Nope");
        engine.PlaySfx("Silent");
        engine.PlaySfx("Nope", 3, 0);

        Assert.Equal(0, engine.AudioSourceSfx!.OneShotCount);
        Assert.False(engine.ExistSfx("Nope"));
        Assert.Empty(test.Log.Entries);
    }

    [Fact]
    public void Effects_mix_at_once_or_after_their_delay()
    {
        using var test = CoreTest.Start();
        var engine = Engine(test);

        engine.PlaySfx("ButtonClicked");
        engine.PlaySfx("ButtonClicked", 9, 0);
        // The first two calls count before any frame runs; this one carries a delay of one second
        // and is counted only after the 1.1 seconds below.
        engine.PlaySfx("ButtonClicked", 1f);
        Assert.Equal(2, engine.AudioSourceSfx!.OneShotCount);

        test.Runner.RunFor(1.1);
        Assert.Equal(3, engine.AudioSourceSfx.OneShotCount);
    }

    [Fact]
    public void Music_starts_after_its_delay_fades_in_and_is_not_restarted()
    {
        using var test = CoreTest.Start();
        var engine = Engine(test);

        engine.PlayMusic("Map");
        // At 0.7 seconds the delay of 0.5 is over and the fade is 0.2 seconds in, so the volume is
        // near 0.2; the range leaves room for frame steps.
        test.Runner.RunFor(0.7);
        var music = engine.AudioSourceMusic!;
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Volume, 0.01f, 0.5f);

        test.Runner.RunFor(1);
        // Mixing by hand moves the position off zero, so that a restart by the second PlayMusic
        // would show as a jump back.
        AudioMixer.Current.Mix(new float[4800]);
        var position = music.Time;
        Assert.True(position > 0);
        engine.PlayMusic("Map");
        test.Runner.RunFrames(3);

        Assert.Equal(1f, music.Volume);
        Assert.True(music.IsPlaying);
        Assert.Same(Theme, music.Clip);
        // Exact equality holds because the three frames above run without another call to Mix.
        Assert.Equal(position, music.Time);
    }

    [Fact]
    public void Paused_music_fades_out_and_resumes_at_full_volume()
    {
        using var test = CoreTest.Start();
        var engine = Engine(test);
        engine.PlayMusic("Map");
        test.Runner.RunFor(2);

        engine.PauseMusic();
        test.Runner.RunFor(0.25);
        Assert.InRange(engine.AudioSourceMusic!.Volume, 0.2f, 0.8f);
        test.Runner.RunFor(1);
        Assert.False(engine.AudioSourceMusic.IsPlaying);

        engine.PlayMusic("Map");
        // A fresh start would need 1.5 seconds to reach full volume, so full volume after 1 second
        // shows that resuming does not repeat the delay and the whole fade.
        test.Runner.RunFor(1);
        Assert.True(engine.AudioSourceMusic.IsPlaying);
        Assert.Equal(1f, engine.AudioSourceMusic.Volume);
    }

    /// <summary>
    /// An empty name falls back to a default click sound, while an unknown name does not and stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(true, "", 1)]
    [InlineData(true, "Nope", 0)]
    [InlineData(false, "", 0)]
    public void Clicks_sound_only_with_the_sound_switch_on(bool soundOn, string sfx, int expected)
    {
        using var test = CoreTest.Start();
        var engine = Engine(test);
        var handler = engine.SceneObject.Attach(new UiSfxSignalHandler { Engine = engine, SoundOn = () => soundOn });

        handler.SfxOnClick(sfx, "Canvas/Button");

        Assert.Equal(expected, engine.AudioSourceSfx!.OneShotCount);
    }

    [Fact]
    public void Iterate_reports_the_start_at_once_and_the_end_when_time_is_up()
    {
        using var test = CoreTest.Start();
        var host = test.LoadRoot().Attach(new Holder());
        var values = new List<float>();

        host.StartRoutine(VisualUtils.Iterate(0, 10, 2, values.Add));
        // The start value must arrive inside StartRoutine, before any frame has run.
        Assert.Equal([0f], values);
        test.Runner.RunFor(3);

        Assert.Equal(10f, values[^1]);
        Assert.Single(values, 10f);
        // Together with a last value of 10 that occurs once, the rising order rules out any
        // overshoot.
        Assert.True(values.SequenceEqual(values.Order()));
    }

    private sealed class Holder : Component;
}
