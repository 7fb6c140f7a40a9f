/*
 * Looks an id up in the table, chooses one of the entry's clips and plays it on the effects or the
 * music channel. Both channels are created on first use through the private Music and Effects
 * properties, so callers may set mute states or play before either exists. Effects start at once
 * or through a delayed call, while music starts, resumes and fades inside routines that change the
 * music channel's clip and volume over time.
 */
using System.Collections;
using PortKelm.Core.Collections;
using PortKelm.Core.Components;
using PortKelm.Core.Tools;
using PortKelm.Engine.Audio;
using PortKelm.Engine.Time.Routines;

namespace PortKelm.Core.Audio;

/// <summary>
/// Music and one-shot sound effects from a <see cref="SfxTable"/>, played on two channels: one for effects,
/// where one-shots mix, and one for music. Unknown ids play nothing, silently.
/// </summary>
public sealed class SfxEngine : SceneGod
{
    public required SfxTable Table { get; init; }

    public AudioChannel? AudioSourceMusic { get; set; }

    public AudioChannel? AudioSourceSfx { get; private set; }

    /// <summary>Keeps the engine's object across scene loads.</summary>
    public bool DontDestroy { get; init; }

    /// <summary>The fade-out of <see cref="PauseMusic"/>, in seconds.</summary>
    public float MusicFadeDuration { get; set; } = 0.5f;

    /// <summary>
    /// A channel assigned from outside before first use is kept; otherwise one is created and
    /// stored here.
    /// </summary>
    private AudioChannel Music => AudioSourceMusic ??= AudioMixer.Current.CreateChannel();

    private AudioChannel Effects => AudioSourceSfx ??= AudioMixer.Current.CreateChannel();

    public void SetMusicState(bool state) => Music.Mute = !state;

    public void SetSoundState(bool state) => Effects.Mute = !state;

    public bool ExistSfx(string sfxId) => Table.FindSfx(sfxId) is not null;

    public void PlaySfx(string sfxId, float delay = 0)
    {
        // The pattern fails for an unknown id and for an entry without clips alike, so the random
        // pick never sees an empty list and cannot return its null default.
        if (Table.FindSfx(sfxId) is { Clips.Count: > 0 } entry)
        {
            PlayOneShot(entry.Clips.GetRandomElement()!, delay);
        }
    }

    /// <summary>Plays the clip at <paramref name="index"/>, lowered to the entry's last clip (and raised to its first).</summary>
    public void PlaySfx(string sfxId, int index, float delay)
    {
        if (Table.FindSfx(sfxId) is { Clips.Count: > 0 } entry)
        {
            // With three clips, index 7 plays clip 2 and index -1 plays clip 0. The count check
            // above is needed because Clamp throws when its upper bound is -1.
            PlayOneShot(entry.Clips[Math.Clamp(index, 0, entry.Clips.Count - 1)], delay);
        }
    }

    public void PlayMusic(string sfxId)
    {
        if (Table.FindMusic(sfxId) is { Clips.Count: > 0 } entry)
        {
            StartRoutine(StartMusic(entry, entry.Clips.GetRandomElement()!));
        }
    }

    public void PauseMusic() => StartRoutine(FadeOutAndPause());

    protected override void AwakeMe()
    {
        if (DontDestroy)
        {
            SceneObject.SurviveSceneLoads();
        }

        AudioSourceSfx ??= AudioMixer.Current.CreateChannel();
    }

    private void PlayOneShot(AudioClip clip, float delay)
    {
        if (delay <= 0)
        {
            Effects.PlayOneShot(clip);
            return;
        }

        Invoke(delay, () => Effects.PlayOneShot(clip));
    }

    private IEnumerator StartMusic(SfxTable.MusicEntry entry, AudioClip clip)
    {
        var music = Music;
        // A clip other than the loaded one starts afresh after the delay; the loaded one is
        // resumed or left alone. An entry with several clips may draw a different one on a
        // repeated call, which then switches the music.
        if (music.Clip != clip)
        {
            yield return new WaitSeconds(entry.Delay);
            music.Clip = clip;
            music.Play();
            if (entry.FadeInDuration > 0)
            {
                yield return VisualUtils.Iterate(0, 1, entry.FadeInDuration, v => music.Volume = v);
            }

            yield break;
        }

        // Asking again for the clip that is already playing neither restarts it nor waits.
        if (music.IsPlaying)
        {
            yield break;
        }

        yield return entry.Delay > 0 ? new WaitSeconds(entry.Delay) : null;
        music.UnPause();
    }

    private IEnumerator FadeOutAndPause()
    {
        var music = Music;
        if (MusicFadeDuration > 0)
        {
            yield return VisualUtils.Iterate(music.Volume, 0, MusicFadeDuration, v => music.Volume = v);
        }

        music.Pause();
        // Restored only after the pause, so the jump back to full is not part of the fade, and the
        // resume path, which never sets the volume, does not continue at zero.
        music.Volume = 1;
    }
}
