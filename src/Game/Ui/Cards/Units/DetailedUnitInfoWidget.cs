/*
 * Adds detail texts to the card that UnitInfoWidget draws. The base class draws first, then the
 * name, stats and trait are written from the same unit, and UnitAbilities.Show fills the ability
 * row. The stats come from the calculator for this unit, whereas UnitBlock reads them from the
 * unit's kind.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Cards.Units;

/// <summary>A large unit card: the card with the unit's name, maximum level, four stats, trait and abilities.</summary>
public sealed class DetailedUnitInfoWidget : UnitInfoWidget
{
    public required Label UnitNameLabel { get; init; }

    public required Label MaxLevelLabel { get; init; }

    public required Label HealthValueLabel { get; init; }

    public required Label DamageValueLabel { get; init; }

    public required Label DefenceValueLabel { get; init; }

    public Label? SpeedValueLabel { get; init; }

    public required Image TraitIcon { get; init; }

    public IReadOnlyList<AbilityWidget> Abilities { get; init; } = [];

    protected override void InitFromDefinition()
    {
        base.InitFromDefinition();
        // Without a unit the base call has already drawn the empty card, and nothing below has a
        // source to read.
        if (VisualDefinition is not { } unit)
        {
            return;
        }

        var world = UiLookups.World;
        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        var kind = world.units[unit.PrototypeId];
        UnitNameLabel.Text = unit.GetCurrentName(world);
        MaxLevelLabel.Text = UIUtils.Format(calculator.MaxLevel(unit));
        HealthValueLabel.Text = UIUtils.Format(calculator.MaxHealth(unit));
        DamageValueLabel.Text = UIUtils.Format(calculator.Damage(unit));
        DefenceValueLabel.Text = UIUtils.Format(calculator.Defence(unit));
        // When the card has no speed label, the right-hand side is not evaluated either.
        SpeedValueLabel?.Text = UIUtils.Format(calculator.Speed(unit));
        TraitIcon.Sprite = TraitSetup.GetTraitSprite(kind.trait);
        UnitAbilities.Show(Abilities, calculator.CurrentAbilityIDs(unit, false), kind, world);
    }
}
