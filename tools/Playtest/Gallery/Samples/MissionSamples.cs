using PortKelm.Game.Ui.Areas;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the mission list, team set-up, mission end and reward dialogs.</summary>
internal static class MissionSamples
{
    /// <summary>The pictures of an area of this feature, or null when the area is not one of its own.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        _ => null,
    };
}
