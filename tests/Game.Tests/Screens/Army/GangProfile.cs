using PortKelm.Core.Random;
using PortKelm.Game.Tests.App;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.Screens.Army;

/// <summary>
/// A lived-in profile with a gang: the strongest unit wears a weapon in slot 1, and loose pieces of known set,
/// slot, grade and level lie in the stash, so screens can be played against exact expectations.
/// </summary>
internal static class GangProfile
{
    public const int SC = 50_000;

    /// <summary>Loose pieces: (set index, slot, grade, rarity, level).</summary>
    public static readonly (int Set, int Slot, int Grade, GearRarity Rarity, int Level)[] Loose =
    [
        (0, 1, 5, GearRarity.Legendary, 8),
        (0, 1, 2, GearRarity.Common, 0),
        (0, 3, 3, GearRarity.Rare, 4),
        (1, 2, 4, GearRarity.Unique, 12),
    ];

    public static Action Write(int extraUnits = 3, Action<IUserData, WorldData>? change = null) => () =>
    {
        Profiles.LivedIn();
        var world = Profiles.World();
        var user = UserProfileFile.Read(DateTimeOffset.UnixEpoch);
        var kinds = world.units.Values.Where(u => u.availableInGame).Select(u => u.id).ToList();
        for (var i = 0; i < extraUnits; i++)
        {
            var unit = UserActionLogicTools.CreateUnit(user, world, kinds[(i * 5) % kinds.Count], 10 + i);
            user.Units[unit.Id] = unit;
        }

        var strongest = UserActionLogicTools.CreateUnit(user, world, kinds[1], 30);
        strongest.Star = world.stats.maxLevel.Length;
        user.Units[strongest.Id] = strongest;

        var tools = new GearTools(user, world, new SystemRandom(7));
        var sets = world.gearSets.Keys.ToList();
        var leader = Leader(user);
        var worn = Piece(tools, user, sets[0], 1, 3, GearRarity.Uncommon, 2);
        leader.EquippedGear[1] = worn.Id;
        worn.EquippedBy = leader.Id;
        foreach (var (set, slot, grade, rarity, level) in Loose)
        {
            Piece(tools, user, sets[set], slot, grade, rarity, level);
        }

        user.SC = SC;
        user.Progress.FinishedTutorials.UnionWith(world.tutorial.Keys);
        change?.Invoke(user, world);
        UserProfileFile.Write(user);
    };

    /// <summary>The unit the army screen selects first: the highest star, then level.</summary>
    public static UnitInfo Leader(IUserData user) => user.Units.Values.OrderByDescending(u => u.Star).ThenByDescending(u => u.Level).First();

    private static GearInfo Piece(GearTools tools, IUserData user, string set, int slot, int grade, GearRarity rarity, int level)
    {
        var gear = tools.CreateGear(set, grade, rarity, slot, null, false, null);
        tools.AutoLevel(gear, level);
        user.Gear[gear.Id] = gear;
        return gear;
    }
}
