using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogicTools
{
    private const int LowRarity = 1;
    private const int MidRarity = 2;

    /// <summary>The unit has a next awakening step and the player holds its materials.</summary>
    public static bool CanDoAwakening(IUserData user, WorldData world, UnitInfo unit, out AwakeningStep? step)
    {
        step = null;
        return world.awakening.TryGetValue(unit.PrototypeId, out var definition)
            && CanDoAwakening(user, world, unit, definition, out step);
    }

    /// <summary>A unit may awaken as long as its star has not fallen below its awakening state.</summary>
    public static bool CanDoAwakening(IUserData user, WorldData world, UnitInfo unit, AwakeningDefinition definition, out AwakeningStep? step)
    {
        step = null;
        if (unit.AwakeningState >= definition.Count || unit.Star < unit.AwakeningState)
        {
            return false;
        }

        step = definition[unit.AwakeningState];
        return HasEnoughAwakeningMaterials(user, world, step);
    }

    public static bool HasEnoughAwakeningMaterials(IUserData user, WorldData world, AwakeningStep step) =>
        step.RequiredMaterials.All(material =>
            user.Items.GetValueOrDefault(material.name) >= material.required
            && world.items.TryGetValue(material.name, out var item)
            && item.Type == ItemType.AwakenMaterial);

    /// <summary>An awakening material's rarity is the digit its id ends in; 0 when it ends otherwise.</summary>
    public static int AwakeningRarityValue(ItemDefinition item) =>
        item.ItemId.Length > 0 && char.IsAsciiDigit(item.ItemId[^1]) ? item.ItemId[^1] - '0' : 0;

    /// <summary>The soft-currency price of giving up one exchanged unit of a material; −1 when it cannot be given up.</summary>
    public static int PriceToSacrificeAwakeningMaterial(WorldData world, ItemDefinition item) => AwakeningRarityValue(item) switch
    {
        LowRarity => world.globals.AwakeExchangePriceLow,
        MidRarity => world.globals.AwakeExchangePriceMid,
        _ => -1,
    };

    /// <summary>Enough of the material given is held; what is asked for in return does not matter.</summary>
    public static bool CanExchangeCasinoMaterials(IUserData user, WorldData world, ItemDefinition given, ItemDefinition wanted, int amount) =>
        user.Items.GetValueOrDefault(given.ItemId) >= amount * world.globals.AwakeExchangeAmount;
}
