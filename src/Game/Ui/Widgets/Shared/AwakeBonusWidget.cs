/*
 * Fills one awakening row in a single Set call: the texts, the colours that tell a reached step
 * from an open one, and up to two abilities. The arrow and both ability widgets are optional, so a
 * row built without them still shows its order, description and star.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Theme;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>One line of a unit's awakening: its step, what it brings, and the ability it adds or replaces.</summary>
public sealed class AwakeBonusWidget : SceneGod
{
    public required Label Order { get; init; }

    public required Label Description { get; init; }

    public required Image Star { get; init; }

    public Image? ReplaceArrow { get; init; }

    public AbilityWidget? Ability { get; init; }

    public AbilityWidget? Replacement { get; init; }

    public TraitColorSetup ColorSetup { get; init; } = TraitColorSetup.Standard();

    public void Set(int order, string description, bool starAwakened, AbilityDefinition? abilityDef, AbilityDefinition? replacingDef, UnitDefinition unit)
    {
        Order.Text = UIUtils.Format(order);
        Description.Text = description;
        Description.Color = starAwakened ? Palette.Gain : SKColors.White;
        Star.Color = starAwakened ? ColorSetup.AwakenedStar : ColorSetup.UnawakenedStar;
        // Switched on every call, so a reused row does not keep showing the ability of an earlier
        // one.
        Ability?.SceneObject.SetActive(abilityDef is not null);
        if (abilityDef is not null)
        {
            // Without an ability widget the right-hand side is not evaluated either, so no pair is
            // built.
            Ability?.Definition = new AbilityPair(abilityDef, unit);
        }

        ReplaceArrow?.SceneObject.SetActive(replacingDef is not null);
        Replacement?.SceneObject.SetActive(replacingDef is not null);
        if (replacingDef is not null)
        {
            Replacement?.Definition = new AbilityPair(replacingDef, unit);
        }
    }
}
