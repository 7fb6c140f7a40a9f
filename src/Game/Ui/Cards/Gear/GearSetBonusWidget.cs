using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Cards.Gear;

/// <summary>One set's icon, name and bonus, filled by its host.</summary>
public sealed class GearSetBonusWidget : SceneGod
{
    /// <summary>The host adds the bonus to the name.</summary>
    public bool ShowBonus { get; set; }

    public Engine.Canvas.Graphic? Bg { get; init; }

    public required Image Icon { get; init; }

    public required Label Name { get; init; }

    public required Label SetBonus { get; init; }
}
