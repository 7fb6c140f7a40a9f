/*
 * Builds the properties with which the shared ability and notification panels are pictured, using
 * definitions from the loaded world instead of invented ones. For picks the samples by area id,
 * and its helpers look up the first fitting goal or ability through the UI context, so that
 * context must already hold a world.
 */
using PortKelm.Core.Services;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the shared panels: the ability explanation and the finished-goal banner.</summary>
internal static class WidgetSamples
{
    /// <summary>The pictures of a shared panel, or null when the area is not one of them.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        AbilityInfoPanelController.AreaId => [("", Ability())],
        NotificationPanelController.AreaId =>
        [
            ("", new NotificationPanelController.Properties { Goal = Goal(GoalType.Daily) }),
            ("storymap", new NotificationPanelController.Properties { Goal = Goal(GoalType.StoryMap) }),
        ],
        _ => null,
    };

    /// <summary>
    /// Looked up afresh on each access, so no sample holds on to an earlier world.
    /// </summary>
    private static Rules.Data.World.WorldData World => ServiceLocator.GetService<IUi>().GetContext().World!;

    /// <summary>
    /// Throws when the world has no goal of this type.
    /// </summary>
    private static GoalDefinition Goal(GoalType type) => World.goals.Values.First(g => g.type == type);

    private static AbilityInfoPanelController.Parameters Ability()
    {
        // Any() ensures abilityIDs[0] exists, and the unit is kept because AbilityPair takes it
        // along with the ability.
        var unit = World.units.Values.First(u => u.abilityIDs.Any());
        var ability = World.abilities[unit.abilityIDs[0]];
        return new AbilityInfoPanelController.Parameters
        {
            Name = UiLookups.Text(AbilityWidget.NameKey(ability.abilityId)),
            Description = UiLookups.Text(AbilityWidget.DescriptionKey(ability.abilityId)),
            Definitions = new AbilityPair(ability, unit),
        };
    }
}
