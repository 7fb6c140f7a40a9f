/*
 * Sells timed keys that open an awakening dungeon while the rotation has it closed. UnlockDungeon
 * makes every refusal before it charges, then stores the key as a timer among the profile's timed
 * items. IsOpenNow is shared with StartBattle, so a dungeon whose turn is running can be entered
 * without a key and is refused one here.
 */
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>Buys a key that opens an awakening dungeon outside its turn in the rotation.</summary>
    public static DefaultResult UnlockDungeon(IUserData user, WorldData world, IGoalService goals, BattleType dungeon)
    {
        // Only the first rotation entry is considered, as in IsDungeonOpen; First throws if there
        // is none.
        var rotation = user.GetCurrentDungeonRotations().First();
        var now = user.VolatileData.CurrentTime;
        if (!dungeon.IsAwakeningDungeon() || UserActionLogicTools.IsOpenNow(rotation, dungeon, now))
        {
            return RuleResults.Refuse<DefaultResult>(ErrorCodeResult.CANNOT_UNLOCK);
        }

        // The price is read once, so the amount tested is the amount charged. The test is needed
        // because ChangeCurrency would take whatever is held and the key would still be handed
        // out.
        var price = user.DungeonUnlockPrice(world, dungeon);
        if (!UserActionLogicTools.HasEnoughCurrency(user, price, CurrencyType.HC))
        {
            return RuleResults.Refuse<DefaultResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        UserActionLogicTools.ChangeCurrency(user, goals, -price, CurrencyType.HC, CurrencySource.Game);
        UserActionLogicTools.AddDungeonUnlockKey(user, world, dungeon);
        return RuleResults.Ok<DefaultResult>();
    }
}

public static partial class UserActionLogicTools
{
    /// <summary>Stores a key for the dungeon; a key already held is replaced, not extended.</summary>
    public static void AddDungeonUnlockKey(IUserData user, WorldData world, BattleType dungeon) =>
        AddDungeonUnlockKey(user, dungeon, TimeSpan.FromSeconds(world.timers.DungeonUnlockKeyDurationS));

    /// <summary>
    /// The enum name serves as dictionary key and timer id, and IsOpenNow compares the same text
    /// with the rotation id. Renaming a BattleType member would therefore change where keys are
    /// stored and which rotation matches.
    /// </summary>
    public static void AddDungeonUnlockKey(IUserData user, BattleType dungeon, TimeSpan duration)
    {
        var key = dungeon.ToString();
        user.TimedItems[key] = new Timer(TimerType.TimedItem, duration, key);
    }

    /// <summary>Whether the rotation occurrence is this dungeon's and runs at that time.</summary>
    public static bool IsOpenNow(GameEventInfo rotation, BattleType dungeon, DateTimeOffset now) =>
        rotation.id == dungeon.ToString() && rotation.timeFrame.IsActive(now);
}
