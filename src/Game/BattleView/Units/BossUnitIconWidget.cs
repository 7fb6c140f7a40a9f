using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>The portrait of the unit a display stands for, on a backing in the colour of its trait.</summary>
public sealed class BossUnitIconWidget : Component
{
    public required Image Icon { get; init; }

    /// <summary>What the face stands on; none leaves the face bare.</summary>
    public Graphic? IconBg { get; init; }

    /// <summary>The backing's colour while no unit is shown.</summary>
    public SKColor EmptyBgColor { get; init; } = BattlePalette.PanelRaised;

    public void SetDefinition(UnitDefinition? definition)
    {
        Icon.Sprite = definition is null ? null
            : Assets.TryLoad<Sprite>("Sprites/Units/" + definition.visualId) ?? Assets.TryLoad<Sprite>("Sprites/Units/" + UnitTemplates.Fallback);
        IconBg?.Color = definition is null ? EmptyBgColor : BattlePalette.Trait(definition.trait.ToString());
    }
}
