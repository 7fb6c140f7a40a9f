using Newtonsoft.Json;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Inbox;

/// <summary>The rewards held for the player, numbered in the order they arrived.</summary>
public sealed class InboxCollection
{
    [JsonProperty("Items")]
    private readonly Dictionary<int, InboxItem> items = [];

    /// <summary>The number the next deposited item gets.</summary>
    [JsonProperty(Order = -2)]
    public int Counter { get; set; }

    [JsonIgnore]
    public IReadOnlyDictionary<int, InboxItem> Items => items;

    public void DepositItem(InboxItem item)
    {
        items[Counter] = item;
        Counter++;
    }

    /// <summary>Takes the item out; an expired one is removed too but not handed over.</summary>
    public InboxItem? WithdrawItem(DateTimeOffset currentTime, int number)
    {
        if (!items.Remove(number, out var item))
        {
            return null;
        }

        return item.IsExpired(currentTime) ? null : item;
    }

    public void RemoveExpired(DateTimeOffset currentTime) => RemoveWhere(item => item.IsExpired(currentTime));

    public void RemoveExpiredOrInvalid(WorldData world, DateTimeOffset currentTime) =>
        RemoveWhere(item => item.IsExpired(currentTime) || !world.items.ContainsKey(item.itemId));

    private void RemoveWhere(Func<InboxItem, bool> doomed)
    {
        foreach (var number in items.Where(entry => doomed(entry.Value)).Select(entry => entry.Key).ToList())
        {
            items.Remove(number);
        }
    }
}
