/*
 * Adds new gear to the profile and counts gained pieces for the goals. Both AddGear overloads
 * store a piece under its own Id, which must be final by then. Neither of them raises goals, so a
 * caller that wants the gain counted calls HandleGearGoals itself.
 */
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    /// <summary>Makes a piece of a fixed design and adds it to the profile.</summary>
    public static GearInfo AddGear(IUserData user, IGearTools gearTools, StaticGearDefinition definition)
    {
        // The piece is stored under its Id straight away, so CreateGear has to supply one.
        var gear = gearTools.CreateGear(definition, preview: false);
        user.Gear[gear.Id] = gear;
        return gear;
    }

    /// <summary>Adds a piece made elsewhere (a shop offer) under a new id.</summary>
    public static void AddGear(IUserData user, IGearTools gearTools, GearInfo gear)
    {
        // The new id must be in place before the piece is stored, or it would be filed under the
        // id it arrived with. On failure the exception leaves the inventory unchanged.
        if (!gearTools.TryAssignNewGearId(gear))
        {
            throw new InvalidOperationException("Unable to assign id to this gear");
        }

        user.Gear[gear.Id] = gear;
    }

    /// <summary>Counts a gained piece, by rarity and by grade.</summary>
    public static void HandleGearGoals(IGoalService goals, GearInfo gear)
    {
        // One piece raises up to three goals: a Rare piece of grade 5 raises get_gear,
        // get_gear_rare and get_gear_5s.
        goals.TriggerGoalAddOne(GoalEventName.get_gear);
        GoalEventName? byRarity = gear.Rarity switch
        {
            GearRarity.Uncommon => GoalEventName.get_gear_unc,
            GearRarity.Rare => GoalEventName.get_gear_rare,
            GearRarity.Unique => GoalEventName.get_gear_unique,
            GearRarity.Legendary => GoalEventName.get_gear_legend,
            _ => null,
        };
        // Grades outside 3 to 6 have no goal of their own; such a piece still counts in general
        // and by rarity.
        GoalEventName? byGrade = gear.Grade switch
        {
            3 => GoalEventName.get_gear_3s,
            4 => GoalEventName.get_gear_4s,
            5 => GoalEventName.get_gear_5s,
            6 => GoalEventName.get_gear_6s,
            _ => null,
        };
        if (byRarity is { } rarityEvent)
        {
            goals.TriggerGoalAddOne(rarityEvent);
        }

        if (byGrade is { } gradeEvent)
        {
            goals.TriggerGoalAddOne(gradeEvent);
        }
    }
}
