using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Profile;

/// <summary>
/// Questions about the profile that several rules share: the time to judge timers by, running boosters and
/// dungeon keys, the dungeon rotation, the price of a dungeon key and whether a repeated battle can be paid.
/// </summary>
public static class UserExtensions
{
    /// <summary>The time of the running user action, or the device's clock between actions.</summary>
    public static DateTimeOffset TryGetUsersCurrentTime(this IUserData user) =>
        user.VolatileData.IsCurrentTimeSet ? user.VolatileData.CurrentTime : DeviceClock.UtcNow;

    public static bool IsXpBoosterActive(this IUserData user) =>
        IsRunning(user, WorldData.XP_BOOSTER_GENERIC_ID, user.TryGetUsersCurrentTime());

    public static bool HasDungeonUnlockKey(this IUserData user, BattleType dungeon) =>
        IsRunning(user, dungeon.ToString(), user.TryGetUsersCurrentTime());

    public static bool TryGetDungeonUnlockKeyTimer(this IUserData user, DateTimeOffset currentTime, BattleType dungeon, out Events.Timer? timer)
    {
        if (user.TimedItems.TryGetValue(dungeon.ToString(), out var found) && !found.IsExpired(currentTime))
        {
            timer = found;
            return true;
        }

        timer = null;
        return false;
    }

    /// <summary>The current and coming dungeon rotations in start order, read from the live list on every walk.</summary>
    public static IEnumerable<GameEventInfo> GetCurrentDungeonRotations(this IUserData user) =>
        user.VolatileData.SortedGameEvents.Values.Where(info => info.type == GameEventType.DungeonRotation);

    public static bool HasResourcesForMultiPlayBattle(this IUserData user, BattleSetup battle) =>
        user.Energy >= battle.EnergyCost && user.Items.GetValueOrDefault(WorldData.MULTIPLAY_TOKEN_ID) > 0;

    public static BattleType SelectNextDungeonType(this IUserData user, GameEventInfo rotation) =>
        user.SelectNextDungeonType(rotation.ToDungeonBattleType());

    /// <summary>The dungeon whose rotation follows the first rotation of the given one.</summary>
    public static BattleType SelectNextDungeonType(this IUserData user, BattleType dungeon)
    {
        var name = dungeon.ToString();
        return user.GetCurrentDungeonRotations()
            .SkipWhile(info => info.id != name)
            .Skip(1)
            .First()
            .ToDungeonBattleType();
    }

    /// <summary>The price of a dungeon key while the first current rotation is open.</summary>
    public static int DungeonUnlockPrice(this IUserData user, WorldData world, BattleType dungeonToUnlock) =>
        user.DungeonUnlockPrice(world, user.GetCurrentDungeonRotations().First().ToDungeonBattleType(), dungeonToUnlock);

    /// <summary>The dungeon that follows the current one costs less, so a player can open it before it starts.</summary>
    public static int DungeonUnlockPrice(this IUserData user, WorldData world, BattleType currentDungeon, BattleType dungeonToUnlock)
    {
        var price = world.globals.DungeonUnlockKeyPriceHC;
        if (user.SelectNextDungeonType(currentDungeon) != dungeonToUnlock)
        {
            return price;
        }

        var discounted = (1f - world.globals.DungeonUnlockOverlapDiscount) * price;
        return (int)MathF.Round(discounted, MidpointRounding.ToEven);
    }

    private static bool IsRunning(IUserData user, string timedItemKey, DateTimeOffset now) =>
        user.TimedItems.TryGetValue(timedItemKey, out var timer) && !timer.IsExpired(now);
}
