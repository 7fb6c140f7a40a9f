using PortKelm.Engine.Audio;

namespace PortKelm.Core.Audio;

/// <summary>Every sound effect and music entry by id, each with the clips one of which is picked per play.</summary>
public sealed class SfxTable
{
    public List<Entry> Entries { get; init; } = [];

    public List<MusicEntry> MusicEntries { get; init; } = [];

    public Entry? FindSfx(string id) => Entries.Find(e => e.Id == id);

    public MusicEntry? FindMusic(string id) => MusicEntries.Find(e => e.Id == id);

    /// <summary>A sound effect.</summary>
    public sealed record Entry(string Id, List<AudioClip> Clips, float Delay = 0);

    /// <summary>A music piece, started after its delay and faded in over its fade-in time.</summary>
    public sealed record MusicEntry(string Id, List<AudioClip> Clips, float Delay = 0, float FadeInDuration = 0);
}
