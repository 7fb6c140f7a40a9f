/*
 * Shows a unit's abilities as icons and the texts of the chosen one. Populate gives each icon its
 * ability and selects the first; after that a click, connected in StartMe, calls SelectSkill,
 * which rewrites the texts and moves the selection mark.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Gear;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Army.Pages;

/// <summary>A unit's abilities as icons, with the chosen one's name, cooldown and description below.</summary>
public sealed class ArmyDialogSkillPanel : TabSheet
{
    public required IReadOnlyList<AbilityWidget> Abilities { get; init; }

    public required Label SkillName { get; init; }

    public required Label SkillCooldown { get; init; }

    public required Label SkillDescription { get; init; }

    /// <summary>
    /// Stays -1 until the first SelectSkill.
    /// </summary>
    public int SelectedIndex { get; private set; } = -1;

    public void Populate(UnitInfo unitInfo, UnitDefinition definition)
    {
        var world = UiLookups.World;
        var ids = ServiceLocator.GetService<IUnitCalculator>().CurrentAbilityIDs(unitInfo, false);
        for (var i = 0; i < Abilities.Count; i++)
        {
            // With three ids, icons 0 to 2 are shown and the fourth is hidden with no definition.
            // Each id shown must be a key of world.abilities.
            var shown = i < ids.Length;
            Abilities[i].SceneObject.SetActive(shown);
            Abilities[i].Definition = shown ? new AbilityPair(world.abilities[ids[i]], definition) : null;
        }

        if (ids.Length > 0)
        {
            SelectSkill(0);
        }
    }

    public void SelectSkill(int index)
    {
        // The index must be that of an icon Populate gave a definition.
        var ability = Abilities[index].Definition!.Ability;
        SkillName.Text = UiLookups.Text(AbilityWidget.NameKey(ability.abilityId));
        SkillDescription.Text = UiLookups.Text(AbilityWidget.DescriptionKey(ability.abilityId));
        if (SkillDescription.SceneObject.Parent?.Transform is Engine.Canvas.RectTransform parent)
        {
            // The new description can need a different height, so the column around it is laid out
            // again at once.
            CanvasLayout.Rebuild(parent);
        }

        SkillCooldown.SceneObject.SetActive(ability.cooldown > 0);
        SkillCooldown.Text = UiLookups.Text("STR_UI_ABILITY_COOLDOWN", "X", ability.cooldown);
        for (var i = 0; i < Abilities.Count; i++)
        {
            SelectionMark.Show(Abilities[i], i == index);
        }

        SelectedIndex = index;
    }

    protected override void StartMe()
    {
        base.StartMe();
        for (var i = 0; i < Abilities.Count; i++)
        {
            // A for loop has one variable for all its rounds; without this copy each handler would
            // see its final value, Abilities.Count, which is past the last icon.
            var index = i;
            Abilities[i].Button?.RegisterAction(InteractionType.Click, () =>
            {
                SelectSkill(index);
                return Task.CompletedTask;
            }, onlyOnInteractable: true);
        }
    }
}
