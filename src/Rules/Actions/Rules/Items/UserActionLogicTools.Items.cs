using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Inbox;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    /// <summary>
    /// Adds items. Boosters add running time under one shared key; a capped item sends what does not fit to the
    /// inbox.
    /// </summary>
    public static void AddItem(IUserData user, WorldData world, string itemId, int amount)
    {
        if (amount <= 0)
        {
            return;
        }

        if (!world.items.TryGetValue(itemId, out var item))
        {
            throw new KeyNotFoundException("Unknown item id '" + itemId + "'");
        }

        if (item.Type.IsTimedItem())
        {
            AddBoosterTime(user, itemId, item.Type.AsGenericTimedId(), item.Type.GetTimeSpan(world) * amount);
            return;
        }

        var wanted = user.Items.GetValueOrDefault(itemId) + amount;
        var stored = item.MaxAmount is { } max ? Math.Min(max, wanted) : wanted;
        user.Items[itemId] = stored;
        if (wanted > stored)
        {
            user.Inbox.DepositItem(InboxItem.FullInventory(itemId, wanted - stored));
        }
    }

    /// <summary>Takes items away; the entry goes when nothing is left.</summary>
    public static void RemoveItem(IUserData user, string itemId, int amount)
    {
        if (!user.Items.TryGetValue(itemId, out var held))
        {
            return;
        }

        if (held - amount <= 0)
        {
            user.Items.Remove(itemId);
        }
        else
        {
            user.Items[itemId] = held - amount;
        }
    }

    /// <summary>Every listed consumable is held as often as it is listed.</summary>
    public static bool CanUseConsumableItems(IUserData user, WorldData world, IEnumerable<string> itemIds) =>
        itemIds.GroupBy(id => id).All(group =>
            user.Items.TryGetValue(group.Key, out var held) && world.items.ContainsKey(group.Key) && held >= group.Count());

    /// <summary>Bought time runs on from the stored end, or from now when that end has passed, so none is lost.</summary>
    private static void AddBoosterTime(IUserData user, string itemId, string key, TimeSpan duration)
    {
        if (user.TimedItems.TryGetValue(key, out var running))
        {
            var now = user.TryGetUsersCurrentTime().ToUnixTimeMilliseconds();
            var from = Math.Max(running.EndTimestamp, now);
            user.TimedItems[key] = new Timer(running.Type, from + (long)duration.TotalMilliseconds, running.Id);
        }
        else
        {
            user.TimedItems[key] = new Timer(TimerType.TimedItem, duration, itemId);
        }
    }
}
