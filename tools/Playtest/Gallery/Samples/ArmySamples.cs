using PortKelm.Game.Ui.Areas;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the army screen, unit info and gear dialogs.</summary>
internal static class ArmySamples
{
    /// <summary>The pictures of an area of this feature, or null when the area is not one of its own.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        _ => null,
    };
}
