using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    /// <summary>Gives a unit experience (doubled by a running booster) and answers how much it could take in.</summary>
    public static int AddXp(IUnitCalculator calc, IGoalService goals, UnitInfo unit, int experience, bool boosterActive)
    {
        if (boosterActive)
        {
            experience = (int)(experience * WorldData.XP_BOOSTER_MULTIPLIER);
        }

        var info = calc.LevelUpInfo(unit, experience);
        var oldLevel = unit.Level;
        unit.Level = info.NewUnitLevel;
        unit.Xp = info.NewUnitXp;
        if (unit.Level > oldLevel && unit.Level == calc.MaxLevel(unit) && MaxLevelEvent(unit.Star) is { } reached)
        {
            goals.TriggerGoalAddOne(reached);
        }

        return info.RealUsedXp;
    }

    /// <summary>
    /// Gives the player experience. Every level gained pays hard currency; any level-up adds a full bar of the
    /// new level's energy on top of what is held.
    /// </summary>
    public static void AddUserXp(IUserData user, WorldData world, IGoalService goals, int experience, out bool levelUp)
    {
        var oldLevel = user.Level;
        (user.Level, user.XP) = CalculateUserLevelAndXp(user, world, experience);
        ChangeCurrency(user, goals, (user.Level - oldLevel) * world.globals.HCRewardPerPlayerLevel, CurrencyType.HC, CurrencySource.Game);
        levelUp = oldLevel < user.Level;
        if (levelUp)
        {
            ChangeCurrency(user, goals, user.GetMaxEnergy(world), CurrencyType.Energy, CurrencySource.Game);
        }
    }

    /// <summary>The player's level and experience after gaining some; experience stops at 0 on the last level.</summary>
    public static (int Level, int Xp) CalculateUserLevelAndXp(IUserData user, WorldData world, int experienceToAdd)
    {
        var steps = world.playerLevels.Xp;
        var level = user.Level;
        if (level < 1 || level > steps.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(user), level, "The player's level is outside the level table");
        }

        var experience = user.XP + experienceToAdd;
        while (level < steps.Count && experience >= steps[level - 1])
        {
            experience -= steps[level - 1];
            level++;
        }

        return (level, level >= steps.Count ? 0 : experience);
    }

    public static int CalculateFusionUserXP(WorldData world, IReadOnlyCollection<int> sourceUnitIds) =>
        world.playerLevels.FusionBonus * sourceUnitIds.Count;

    /// <summary>What a level-up fusion would give and cost, changing nothing: the upgrade screen previews with it.</summary>
    public static (int Xp, int ScCost, LevelUpInfo LevelUpInfo, bool PlayerLevelsUp) CalculateFuseUnitXP(
        IUserData user, WorldData world, IUnitCalculator calc, int targetUnitId, IReadOnlyCollection<int> sourceUnitIds,
        IReadOnlyCollection<string> consumableIds)
    {
        var target = user.Units[targetUnitId];
        var cost = calc.LevelUpCost(target, consumableIds.Count + sourceUnitIds.Count);
        var experience = sourceUnitIds.Sum(id => calc.XpReceived(user.Units[id]))
            + consumableIds.Sum(id => calc.XpReceivedFromConsumable(target, id));
        var info = calc.LevelUpInfo(target, experience);
        var playerLevelsUp = user.Level < CalculateUserLevelAndXp(user, world, CalculateFusionUserXP(world, sourceUnitIds)).Level;
        return (experience, cost, info, playerLevelsUp);
    }

    private static GoalEventName? MaxLevelEvent(int star) => star switch
    {
        3 => GoalEventName.max_lvl_3star,
        4 => GoalEventName.max_lvl_4star,
        5 => GoalEventName.max_lvl_5star,
        6 => GoalEventName.max_lvl_6star,
        _ => null,
    };
}
