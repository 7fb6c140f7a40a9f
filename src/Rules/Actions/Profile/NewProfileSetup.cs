using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Profile;

/// <summary>Gives a brand-new profile the world's starting content: currencies, items, units and team, energy and dungeon keys.</summary>
public static class NewProfileSetup
{
    private const int TeamSize = 4;

    /// <summary>Does nothing unless the profile is new and the world has starting content.</summary>
    public static void InitNewUser(IUserData user, WorldData world)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(world);
        if (!user.New || world.startingGear.Count == 0)
        {
            return;
        }

        user.Team.AddRange(Enumerable.Repeat(0, TeamSize));
        foreach (var entry in world.startingGear)
        {
            Grant(user, world, entry);
        }

        user.Consent.SetConsent(Consent.ConsentType.AppsFlyer, true);
    }

    private static void Grant(IUserData user, WorldData world, StartingGearDefinition entry)
    {
        switch (entry.Type)
        {
            case StartingGearType.Currency when entry.Id == "SC":
                user.SC = entry.Amount;
                break;
            case StartingGearType.Currency when entry.Id == "HC":
                user.HC = entry.Amount;
                break;
            case StartingGearType.Item:
                UserActionLogicTools.AddItem(user, world, entry.Id, entry.Amount);
                break;
            case StartingGearType.Unit:
                AddStartingUnits(user, world, entry.Id, entry.Amount);
                break;
            case StartingGearType.Energy:
                user.Energy = entry.Amount;
                break;
            case StartingGearType.DungeonUnlock:
                UserActionLogicTools.AddDungeonUnlockKey(user, Enum.Parse<BattleType>(entry.Id), TimeSpan.FromSeconds(entry.Amount));
                break;
        }
    }

    /// <summary>The first units take the team's slots in order; the hidden tutorial unit is owned but keeps its slot empty.</summary>
    private static void AddStartingUnits(IUserData user, WorldData world, string unitId, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var unit = UserActionLogicTools.CreateUnit(user, world, unitId, 1);
            var held = user.Units.Count;
            if (held < user.Team.Count && unitId != world.globals.HiddenTutorialUnit)
            {
                user.Team[held] = unit.Id;
            }

            user.Units[unit.Id] = unit;
        }
    }
}
