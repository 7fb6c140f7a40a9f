using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Units;

/// <summary>The portrait of the unit a display stands for.</summary>
public sealed class BossUnitIconWidget : Component
{
    public required Image Icon { get; init; }

    public void SetDefinition(UnitDefinition definition) =>
        Icon.Sprite = Assets.TryLoad<Sprite>("Sprites/Units/" + definition.visualId) ?? Assets.TryLoad<Sprite>("Sprites/Units/" + UnitTemplates.Fallback);
}
