using System.Globalization;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Server;

public sealed partial class LocalServer
{
    /// <summary>
    /// A new owned unit with the next instance id, received now. It is not added to the profile: the caller
    /// stores it.
    /// </summary>
    public UnitInfo CreateUnit(string unitId, int level) => UserActionLogicTools.CreateUnit(User, World, unitId, level);

    /// <summary>The awakening material one rarity below <paramref name="item"/> in the session's world, or none.</summary>
    public static ItemDefinition? GetSacrificeAwakeningMaterial(ItemDefinition item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.ItemId.Length == 0)
        {
            return null;
        }

        var rarity = UserActionLogicTools.AwakeningRarityValue(item);
        var lowerId = item.ItemId[..^1] + (rarity - 1).ToString(CultureInfo.InvariantCulture);
        return SessionWorld.items.GetValueOrDefault(lowerId);
    }

    /// <summary>The soft-currency price of each exchange of <paramref name="sacrificeItem"/>; −1 when it cannot be exchanged.</summary>
    public static int PriceToSacrificeAwakeningMaterial(ItemDefinition sacrificeItem)
    {
        ArgumentNullException.ThrowIfNull(sacrificeItem);
        return UserActionLogicTools.PriceToSacrificeAwakeningMaterial(SessionWorld, sacrificeItem);
    }

    /// <summary>The player holds enough of <paramref name="from"/> for <paramref name="amount"/> exchanges; the material wanted does not matter.</summary>
    public static bool CanExchangeCasinoMaterials(ItemDefinition from, ItemDefinition to, int amount)
    {
        ArgumentNullException.ThrowIfNull(from);
        var session = SessionAsync.Current ?? throw new InvalidOperationException("The casino needs a running session");
        var user = session.User ?? throw new InvalidOperationException("The casino needs the player's profile");
        return UserActionLogicTools.CanExchangeCasinoMaterials(user, SessionWorld, from, to, amount);
    }

    private static WorldData SessionWorld =>
        SessionAsync.Current?.World ?? throw new InvalidOperationException("The casino needs a running session");
}
