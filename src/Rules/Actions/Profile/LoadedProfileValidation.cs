using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Profile;

/// <summary>
/// Brings a profile read from the file up to date with the current world: units and items the world no longer
/// has go, levels above their maximum come down, over-long teams are cut, the unit id counter and the player
/// level are put right. The progress records decide whether the profile can be used at all.
/// </summary>
public static class LoadedProfileValidation
{
    private const int TeamSize = 4;

    /// <summary>Repairs the profile in place and answers whether its progress records are valid.</summary>
    public static bool UpdateAndValidateUserData(IUserData user, WorldData world, IUnitCalculator calc, int bundleCode)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(calc);
        user.BundleCode = bundleCode;
        user.New = false;
        var unknown = CapLevelsAndFindUnknownUnits(user, world, calc);
        user.UnitInstanceCounter = user.Units.Count == 0 ? 0 : user.Units.Values.Max(unit => unit.Id);
        foreach (var unitId in unknown)
        {
            RemoveUnknownUnit(user, unitId);
        }

        CutTeam(user.Team);
        foreach (var team in user.SideTeams.Values)
        {
            CutTeam(team);
        }

        foreach (var itemId in user.Items.Keys.Where(id => !world.items.ContainsKey(id)).ToList())
        {
            user.Items.Remove(itemId);
        }

        if (!user.Progress.ValidateRecords(world))
        {
            return false;
        }

        user.Level = Math.Min(Math.Max(user.Level, 1), world.playerLevels.MaxLevel);
        return true;
    }

    private static List<int> CapLevelsAndFindUnknownUnits(IUserData user, WorldData world, IUnitCalculator calc)
    {
        var unknown = new List<int>();
        foreach (var unit in user.Units.Values)
        {
            if (world.units.ContainsKey(unit.PrototypeId))
            {
                unit.Level = Math.Min(unit.Level, calc.MaxLevel(unit));
                continue;
            }

            var slot = user.Team.IndexOf(unit.Id);
            if (slot >= 0)
            {
                user.Team[slot] = 0;
            }

            unknown.Add(unit.Id);
        }

        return unknown;
    }

    /// <summary>The unit's gear becomes free again and no recipe keeps waiting for it.</summary>
    private static void RemoveUnknownUnit(IUserData user, int unitId)
    {
        user.Units.Remove(unitId);
        foreach (var gear in user.Gear.Values.Where(gear => gear.EquippedBy == unitId))
        {
            gear.EquippedBy = 0;
        }

        foreach (var (recipe, progress) in user.Progress.FusionsInProgress.ToList())
        {
            if (progress.attachedUnits.Remove(unitId) && progress.attachedUnits.Count == 0)
            {
                user.Progress.FusionsInProgress.Remove(recipe);
            }
        }
    }

    /// <summary>A long list keeps its first three entries and its last.</summary>
    private static void CutTeam(List<int> team)
    {
        if (team.Count > TeamSize)
        {
            team.RemoveRange(TeamSize - 1, team.Count - TeamSize);
        }
    }
}
