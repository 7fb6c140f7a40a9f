using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Widgets.Values;

/// <summary>A bar with an optional label whose progress is not drawn yet: a slot kept for screens to come.</summary>
public sealed class Bar : PortKelm.Core.Components.SceneGod
{
    public Image? BarImage { get; init; }

    public bool ShowLabel { get; init; }

    public Label? Label { get; init; }

    public void SetProgress(float progress)
    {
    }
}
