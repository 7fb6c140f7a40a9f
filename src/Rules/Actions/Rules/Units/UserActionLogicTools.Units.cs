using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    /// <summary>A new unit with the next instance id, received at the action's time. The caller adds it to the profile.</summary>
    public static UnitInfo CreateUnit(IUserData user, WorldData world, string unitId, int level) =>
        CreateUnit(user, world, unitId, level, user.TryGetUsersCurrentTime());

    public static UnitInfo CreateUnit(IUserData user, WorldData world, string unitId, int level, DateTimeOffset time)
    {
        var definition = world.units[unitId];
        user.UnitInstanceCounter++;
        return new UnitInfo
        {
            Id = user.UnitInstanceCounter,
            PrototypeId = unitId,
            Level = level,
            Star = definition.baseStarGrade,
            Xp = 0,
            DateReceived = time.ToUnixTimeMilliseconds(),
            EquippedGear = [],
            AwakeningState = 0,
        };
    }

    /// <summary>Removes an owned unit with the gear it wears and takes it out of every line-up.</summary>
    public static void RemoveUnit(IUserData user, int unitId)
    {
        var unit = user.Units[unitId];
        foreach (var gearId in unit.EquippedGear.Values)
        {
            user.Gear.Remove(gearId);
        }

        ClearFirstSlot(user.Team, unitId);
        foreach (var team in user.SideTeams.Values)
        {
            ClearFirstSlot(team, unitId);
        }

        user.Units.Remove(unitId);
    }

    /// <summary>A new level-1 unit of a kind the game offers; not yet added to the profile.</summary>
    public static SummonUnitResult SummonSpecificUnit(IUserData user, WorldData world, string unitId)
    {
        if (!world.units.TryGetValue(unitId, out var definition) || !definition.availableInGame)
        {
            return new SummonUnitResult { ErrorCode = ErrorCodeResult.UNIT_NOT_AVAILABLE };
        }

        return new SummonUnitResult { ErrorCode = ErrorCodeResult.OK_NO_ERROR, UnitInfo = CreateUnit(user, world, unitId, 1) };
    }

    /// <summary>Sets the gang-size goals to the units owned per family and in all.</summary>
    public static void HandleGangSizeGoals(IUserData user, WorldData world, IGoalService goals)
    {
        foreach (var family in Enum.GetValues<Family>())
        {
            var owned = user.Units.Values.Count(unit => world.units[unit.PrototypeId].family == family);
            goals.TriggerGoal(family.FamilyToHireGoalEventName(), GoalEventMode.Set, owned);
        }

        goals.TriggerGoal(GoalEventName.hire_gangster, GoalEventMode.Set, user.Units.Count);
    }

    private static void ClearFirstSlot(List<int> team, int unitId)
    {
        var slot = team.IndexOf(unitId);
        if (slot >= 0)
        {
            team[slot] = WorldData.NO_UNIT_ID;
        }
    }
}
