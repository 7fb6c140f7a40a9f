using PortKelm.Core.Services;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.Visuals;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.GameRules;

/// <summary>Rules over units, line-ups, energy, leader skills and copies of ability definitions.</summary>
public static partial class GameExtensions
{
    /// <summary>The owned units of a line-up in slot order, skipping empty slots; an unknown id fails when reached.</summary>
    public static IEnumerable<UnitInfo> GetUnits(this IUserData user, IEnumerable<int> unitIds) =>
        unitIds.Where(id => id != WorldData.NO_UNIT_ID).Select(id => user.Units[id]);

    public static int GetMaxEnergy(this IUserData user, WorldData world) =>
        world.globals.MaxUserEnergy + (world.globals.EnergyIncreasePerPlayerLevel * (user.Level - 1));

    public static AbilityDefinition WithDifferentPose(this AbilityDefinition ability, PoseType pose) =>
        new(ability.abilityId, ability.visualId, pose, ability.isPassiveAbility, ability.targetType, ability.cooldown, ability.repeat, ability.actionSetups);

    public static AbilityDefinition WithDifferentActions(this AbilityDefinition ability, ActionSetup[] actionSetups) =>
        new(ability.abilityId, ability.visualId, ability.pose, ability.isPassiveAbility, ability.targetType, ability.cooldown, ability.repeat, actionSetups);

    /// <summary>A copy with another main power; the second power is dropped.</summary>
    public static ActionSetup WithDifferentPWR1(this ActionSetup setup, float value) =>
        new(setup.actionId, value, setup.chance, setup.duration, setup.target, setup.x, setup.var_x, setup.trigger, setup.damage_mod, setup.var_damage, setup.ignore_def);

    /// <summary>Leader skills keep their own table beside the abilities they are merged into.</summary>
    public static bool IsLeaderSkill(this WorldData world, string abilityId)
    {
#pragma warning disable CS0618 // The table of leader skills is what tells a leader skill from other abilities.
        return world.leaderSkills.ContainsKey(abilityId);
#pragma warning restore CS0618
    }

    /// <summary>The first leader skill among the unit's visible abilities after awakening.</summary>
    public static AbilityDefinition? GetLeaderAbility(this WorldData world, UnitInfo unit)
    {
        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        var leaderId = calculator.CurrentAbilityIDs(unit, false).FirstOrDefault(world.IsLeaderSkill);
        return leaderId is null ? null : world.abilities[leaderId];
    }

    /// <summary>Usable where one set-up names the game mode, or everywhere when no set-up names any.</summary>
    public static bool IsUsableInGameMode(this AbilityDefinition leaderAbility, GameMode gameMode)
    {
        var restricted = false;
        foreach (var setup in leaderAbility.actionSetups)
        {
            if (setup.trigger is { } trigger && trigger.ExtractGameModeAndTrait().GameMode is { } mode)
            {
                if (mode == gameMode)
                {
                    return true;
                }

                restricted = true;
            }
        }

        return !restricted;
    }

    public static string GetCurrentName(this UnitInfo unit, WorldData world) =>
        unit.AwakeningState != 0 ? world.awakening[unit.PrototypeId].name : world.units[unit.PrototypeId].name;

    public static bool CanBeAwaken(this UnitInfo unit, WorldData world) =>
        world.awakening.TryGetValue(unit.PrototypeId, out var chain) && unit.AwakeningState < chain.Count;

    public static StarType GetStarType(this UnitDefinition unit, WorldData world) =>
        world.awakening.ContainsKey(unit.id) ? StarType.G : StarType.S;

    public static bool IsGoldStar(this UnitDefinition unit, WorldData world) => unit.GetStarType(world) == StarType.G;
}
