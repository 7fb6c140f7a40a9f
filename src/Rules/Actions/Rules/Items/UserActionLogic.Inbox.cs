using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>
    /// Moves an inbox entry into the inventory. An expired entry is dropped on the way and not handed over; a
    /// unit or gear entry, which cannot be claimed, stays where it is.
    /// </summary>
    public static RewardResult ClaimInboxItem(IUserData user, WorldData world, int itemNumber)
    {
        if (user.Inbox.Items.TryGetValue(itemNumber, out var waiting) && world.items.TryGetValue(waiting.itemId, out var kind))
        {
            RequireClaimable(kind.Type);
        }

        var entry = user.Inbox.WithdrawItem(user.VolatileData.CurrentTime, itemNumber);
        if (entry is null || !world.items.TryGetValue(entry.itemId, out var item))
        {
            return RuleResults.Refuse<RewardResult>(ErrorCodeResult.ITEM_NOT_AVAILABLE);
        }

        UserActionLogicTools.AddItem(user, world, entry.itemId, entry.amount);
        var result = RuleResults.Ok<RewardResult>();
        result.RewardType = item.Type;
        result.RewardItemId = entry.itemId;
        result.RewardItemAmount = entry.amount;
        return result;
    }

    private static void RequireClaimable(ItemType type)
    {
        switch (type)
        {
            case ItemType.Unit:
                throw new NotImplementedException("Claiming units from inbox is not implemented");
            case ItemType.Gear or ItemType.StaticGear:
                throw new NotImplementedException("Claiming gear from inbox is not implemented");
        }
    }
}
