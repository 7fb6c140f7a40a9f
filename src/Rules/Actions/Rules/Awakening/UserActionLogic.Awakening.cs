/*
 * Spends awakening materials in two ways: to raise a unit's awakening state, or to trade one
 * material for another at a soft-currency price. Both methods run their checks from
 * UserActionLogicTools before they touch the profile, so a refusal leaves items and currency as
 * they were. Goals are told only once the change is made.
 */
using System.Globalization;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>Takes a unit one awakening step further for the step's materials.</summary>
    public static AwakeUnitResult AwakeUnit(IUserData user, WorldData world, IGoalService goals, int targetUnitId)
    {
        var unit = user.Units[targetUnitId];
        if (!UserActionLogicTools.CanDoAwakening(user, world, unit, out var step) || step is null)
        {
            return RuleResults.Refuse<AwakeUnitResult>(ErrorCodeResult.CANNOT_AWAKE_UNIT);
        }

        // The check above found every listed amount in the inventory. A material used up stays as
        // an entry of 0.
        foreach (var material in step.RequiredMaterials)
        {
            user.Items[material.name] -= material.required;
        }

        unit.AwakeningState++;
        goals.TriggerGoalAddOne(GoalEventName.awake);
        // The event carries the new state, so going from 0 to 1 raises awake_1. Enum.Parse throws
        // when GoalEventName has no member for a state that a unit can reach.
        goals.TriggerGoalAddOne(Enum.Parse<GoalEventName>("awake_" + unit.AwakeningState.ToString(CultureInfo.InvariantCulture)));
        var result = RuleResults.Ok<AwakeUnitResult>();
        result.UnitInfoAfterAwakening = unit;
        return result;
    }

    /// <summary>Trades awakening materials of a low rarity for others at the casino's rate, paying soft currency.</summary>
    public static ExchangeCasinoMaterialResult ExchangeItems(
        IUserData user, WorldData world, IGoalService goals, ItemDefinition given, ItemDefinition wanted, int amount)
    {
        var price = amount * UserActionLogicTools.PriceToSacrificeAwakeningMaterial(world, given);
        // Materials whose id does not end in 1 or 2 are priced at -1 each, so asking for 3 gives
        // -3 and is refused.
        if (price < 0)
        {
            return RuleResults.Refuse<ExchangeCasinoMaterialResult>(ErrorCodeResult.CANNOT_EXCHANGE);
        }

        // Too little currency and too little of the given material share one error code.
        if (!UserActionLogicTools.HasEnoughCurrency(user, price, CurrencyType.SC)
            || !UserActionLogicTools.CanExchangeCasinoMaterials(user, world, given, wanted, amount))
        {
            return RuleResults.Refuse<ExchangeCasinoMaterialResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        // With an AwakeExchangeAmount of 5, asking for 2 takes 10 of the given material and adds 2
        // of the wanted one.
        UserActionLogicTools.RemoveItem(user, given.ItemId, amount * world.globals.AwakeExchangeAmount);
        UserActionLogicTools.AddItem(user, world, wanted.ItemId, amount);
        UserActionLogicTools.ChangeCurrency(user, goals, -price, CurrencyType.SC, CurrencySource.Game);
        return RuleResults.Ok<ExchangeCasinoMaterialResult>();
    }
}
