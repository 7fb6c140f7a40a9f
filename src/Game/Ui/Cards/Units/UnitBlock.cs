/*
 * Fills a panel from one UnitInfo when a host calls Populate. The nested card receives the whole
 * unit, while the block's own stats are read straight from the kind's data, so the unit's level
 * does not change them. Only the maximum level and the ability ids come from the calculator.
 */
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Cards.Units;

/// <summary>A unit kind at a glance: its card, name, family, the maximum level at its stars, its base stats and abilities.</summary>
public sealed class UnitBlock : SceneGod
{
    public required UnitInfoWidget Unit { get; init; }

    public required Label UnitName { get; init; }

    public required Label LevelValue { get; init; }

    public required Label HPValue { get; init; }

    public required Label DefValue { get; init; }

    public required Label FactionValue { get; init; }

    public required Label DmgValue { get; init; }

    public required Label SpdValue { get; init; }

    public required Image TraitIcon { get; init; }

    public IReadOnlyList<Image> Stars { get; init; } = [];

    public IReadOnlyList<AbilityWidget> Abilities { get; init; } = [];

    public TraitColorSetup TraitColors { get; init; } = TraitColorSetup.Standard();

    /// <summary>
    /// The context must already carry a World, and the unit's PrototypeId must be a key in its
    /// units.
    /// </summary>
    public void Populate(UIContext context, UnitInfo unitInfo)
    {
        Unit.Definition = unitInfo;
        var world = context.World!;
        var kind = world.units[unitInfo.PrototypeId];
        TraitIcon.Sprite = TraitColors.GetTraitSprite(kind.trait);
        UnitName.Text = UiLookups.Text(context, kind.name);
        var awakens = world.awakening.ContainsKey(unitInfo.PrototypeId);
        for (var i = 0; i < Stars.Count; i++)
        {
            // With Star 3 and five images, indexes 0 to 2 are shown and 3 and 4 hidden. The colour
            // depends only on whether the kind has an awakening entry, not on the unit's
            // AwakeningState as on the card.
            Stars[i].SceneObject.SetActive(i < unitInfo.Star);
            Stars[i].Color = awakens ? TraitColors.UnawakenedStar : TraitColors.FoodStar;
        }

        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        LevelValue.Text = Format(calculator.MaxLevel(unitInfo));
        HPValue.Text = Format(kind.health);
        DefValue.Text = Format(kind.defence);
        DmgValue.Text = Format(kind.damage);
        SpdValue.Text = Format(kind.speed);
        // The family value completes a text key, so a family of 2 looks up STR_FACTION_2; the
        // invariant culture keeps that key the same under every device language.
        FactionValue.Text = UiLookups.Text(context, string.Format(System.Globalization.CultureInfo.InvariantCulture, "STR_FACTION_{0}", kind.family));
        UnitAbilities.Show(Abilities, calculator.CurrentAbilityIDs(unitInfo, false), kind, world);
    }

    private static string Format(int value) => Widgets.Shared.UIUtils.Format(value);
}
