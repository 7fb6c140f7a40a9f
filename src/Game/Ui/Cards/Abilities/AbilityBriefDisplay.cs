/*
 * Fills one ability line from an ability and its unit: the name and description come from the keys
 * AbilityWidget derives from the ability's id, and the icon widget gets both definitions as a
 * pair.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Cards.Abilities;

/// <summary>An ability's icon, name, description and cooldown in one line.</summary>
public sealed class AbilityBriefDisplay : SceneGod
{
    public required Label Name { get; init; }

    public required Label Description { get; init; }

    public required Label Cooldown { get; init; }

    public required AbilityWidget IconWidget { get; init; }

    public void SetDefinition(AbilityDefinition definition, UnitDefinition unitDef)
    {
        Name.Text = UiLookups.Text(AbilityWidget.NameKey(definition.abilityId));
        Description.Text = UiLookups.Text(AbilityWidget.DescriptionKey(definition.abilityId));
        // A cooldown of 0 hides the label; its text is still set below, but stays out of sight.
        Cooldown.SceneObject.SetActive(definition.cooldown > 0);
        Cooldown.Text = UiLookups.Text("STR_UI_ABILITY_COOLDOWN", "X", definition.cooldown);
        IconWidget.Definition = new AbilityPair(definition, unitDef);
    }
}
