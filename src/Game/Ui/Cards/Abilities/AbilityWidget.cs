/*
 * Shows one ability together with the unit that has it. InitFromDefinition draws the pair: sprite,
 * trait colour and, unless HidePassive is set, the leader or passive mark. OnShowDetail turns the
 * pair into words and passes it to the ability info panel, which draws its own icon with this
 * class too. Without a pair both methods return at once.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.GameRules;

namespace PortKelm.Game.Ui.Cards.Abilities;

/// <summary>An ability's icon on its unit's trait colour, marked as leader skill or passive; a long press explains it.</summary>
public sealed class AbilityWidget : GenericItemWidget<AbilityPair>
{
    public const string Placeholder = "Sprites/Abilities/Placeholder";

    public required Graphic IconBg { get; init; }

    public TraitColorSetup TraitSetup { get; init; } = TraitColorSetup.Standard();

    public required Label SpecialSkillLabel { get; init; }

    /// <summary>Leaves the leader and passive marks as they are.</summary>
    public bool HidePassive { get; init; }

    public SceneObject? PassiveEffect { get; init; }

    /// <summary>
    /// The id is upper-cased without regard to culture, so "heal" gives STR_ABILITY_HEAL_NAME on
    /// every device.
    /// </summary>
    public static string NameKey(string abilityId) => "STR_ABILITY_" + abilityId.ToUpperInvariant() + "_NAME";

    public static string DescriptionKey(string abilityId) => "STR_ABILITY_" + abilityId.ToUpperInvariant() + "_DESC";

    protected override void InitFromDefinition()
    {
        if (VisualDefinition is not { } pair)
        {
            return;
        }

        var ability = pair.Ability;
        var leader = UiLookups.World.IsLeaderSkill(ability.abilityId);
        // The folder follows the leader check, not the passive flag; when no sprite is found
        // there, the placeholder is drawn.
        Icon.Sprite = UiLookups.OptionalSprite((leader ? "Sprites/LeaderSkills/" : "Sprites/Abilities/") + ability.visualId)
            ?? UiLookups.Sprite(Placeholder);
        IconBg.Color = TraitSetup.GetColor(pair.Unit.trait);
        if (HidePassive)
        {
            return;
        }

        // The label's parent is switched, so the strip behind the text goes with it. When neither
        // mark applies, the last text stays set but hidden.
        SpecialSkillLabel.SceneObject.Parent?.SetActive(ability.isPassiveAbility || leader);
        // A leader skill that is also passive reads as leader, yet still switches the passive
        // effect on.
        if (leader)
        {
            SpecialSkillLabel.Text = UiLookups.Text("STR_UI_LEADER_LABEL");
        }
        else if (ability.isPassiveAbility)
        {
            SpecialSkillLabel.Text = UiLookups.Text("STR_UI_PASSIVE_LABEL");
        }

        PassiveEffect?.SetActive(ability.isPassiveAbility);
    }

    protected override void OnShowDetail()
    {
        if (Definition is not { } pair)
        {
            return;
        }

        var ui = ServiceLocator.GetService<IUi>();
        ui.Hide(AbilityInfoPanelController.AreaId, immediately: true);
        ui.Show(AbilityInfoPanelController.AreaId, new AbilityInfoPanelController.Parameters
        {
            Name = UiLookups.Text(NameKey(pair.Ability.abilityId)),
            Description = UiLookups.Text(DescriptionKey(pair.Ability.abilityId)),
            Definitions = pair,
        });
    }
}
