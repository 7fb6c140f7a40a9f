/*
 * Powers up, sells, equips and takes off gear against SC. Who wears what is recorded twice, in the
 * unit's EquippedGear by slot and in the piece's EquippedBy, and EquipGear and RemoveGear must
 * keep both in step. Each change to worn gear also invalidates the gear tools' cache for that
 * unit. Prices are tested before they are charged, because ChangeCurrency itself does not refuse.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Random;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Signals;

namespace PortKelm.Rules.Actions.Rules;

public static partial class UserActionLogic
{
    /// <summary>A power-up costs its price whether or not the roll succeeds.</summary>
    public static LevelUpGearResult LevelUpGear(
        IUserData user, IGearTools gearTools, IRandom random, IGoalService goals, IAnalyticsTracker analytics, int gearId)
    {
        var piece = user.Gear[gearId];
        var cost = gearTools.GetEnhanceCost(piece);
        if (!UserActionLogicTools.HasEnoughCurrency(user, cost, CurrencyType.SC))
        {
            return RuleResults.Refuse<LevelUpGearResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
        }

        UserActionLogicTools.ChangeCurrency(user, goals, -cost, CurrencyType.SC, CurrencySource.Game);
        // The chance is that of the level before the power-up. The comparison is strict: with a
        // chance of 0.3, a draw of 0.29 succeeds and 0.3 fails.
        var success = random.NextDouble() < gearTools.GetEnhanceChance(piece.Level);
        if (success)
        {
            PowerUp(gearTools, goals, analytics, piece);
        }
        else
        {
            goals.TriggerGoalAddOne(GoalEventName.upgrade_fail);
        }

        // Counts attempts, so a failed roll raises both upgrade_fail and upgrade_gear.
        goals.TriggerGoalAddOne(GoalEventName.upgrade_gear);
        var result = RuleResults.Ok<LevelUpGearResult>();
        result.LevelUpSuccess = success;
        return result;
    }

    /// <summary>Sells the listed pieces that nobody wears, paying all of them in one change.</summary>
    public static DefaultResult SellGear(IUserData user, IGoalService goals, IEnumerable<int> gearIds)
    {
        var total = 0;
        foreach (var gearId in gearIds)
        {
            // Unknown and worn pieces are skipped without an error, and the sale still answers Ok.
            // As each sold piece is removed at once, an id listed twice is not found the second
            // time and is paid once.
            if (!user.Gear.TryGetValue(gearId, out var piece) || piece.IsEquipped)
            {
                continue;
            }

            total += piece.Price;
            user.Gear.Remove(gearId);
        }

        // The Game source makes the proceeds count towards acquire_SC. If nothing was sold, the
        // total of 0 changes no balance and raises no goal.
        UserActionLogicTools.ChangeCurrency(user, goals, total, CurrencyType.SC, CurrencySource.Game);
        return RuleResults.Ok<DefaultResult>();
    }

    /// <summary>Puts a free piece on a unit, first paying to take off what the unit wears in that slot.</summary>
    public static DefaultResult EquipGear(
        IUserData user, IGearTools gearTools, IGoalService goals, IAnalyticsTracker analytics, int unitId, int gearId)
    {
        var unit = user.Units[unitId];
        var piece = user.Gear[gearId];
        if (piece.IsEquipped)
        {
            return RuleResults.Refuse<DefaultResult>(ErrorCodeResult.ALREADY_EQUIPPED);
        }

        // The worn piece has to come off through RemoveGear; merely overwriting the slot would
        // leave its EquippedBy pointing at this unit.
        if (unit.EquippedGear.TryGetValue(piece.Slot, out var wornId))
        {
            var takenOff = RemoveGear(user, gearTools, goals, analytics, unitId, wornId, forFree: false);
            // If the removal cannot be paid, the new piece has not been touched yet and the unit
            // keeps what it wore.
            if (!takenOff.Success)
            {
                return takenOff;
            }
        }

        // Both sides of the link are written together: the slot leads to the piece, and the piece
        // names its wearer.
        unit.EquippedGear[piece.Slot] = gearId;
        piece.EquippedBy = unit.Id;
        gearTools.InvalidateCache(unitId, gearWasChanged: true);
        analytics.TrackGearEquipped(piece.GearSetId, piece.Slot, piece.BaseStatType, piece.Rarity, piece.Grade, piece.Level);
        return RuleResults.Ok<DefaultResult>();
    }

    /// <summary>Takes a piece off a unit; it stays in the inventory. Only the screens pay for it.</summary>
    public static DefaultResult RemoveGear(
        IUserData user, IGearTools gearTools, IGoalService goals, IAnalyticsTracker analytics, int unitId, int gearId, bool forFree)
    {
        var unit = user.Units[unitId];
        var piece = user.Gear[gearId];
        if (!forFree)
        {
            // The price depends on the grade alone, not on level or rarity.
            var cost = gearTools.GetUnequipCost(piece.Grade);
            if (!UserActionLogicTools.HasEnoughCurrency(user, cost, CurrencyType.SC))
            {
                return RuleResults.Refuse<DefaultResult>(ErrorCodeResult.NOT_ENOUGH_CURRENCY);
            }

            UserActionLogicTools.ChangeCurrency(user, goals, -cost, CurrencyType.SC, CurrencySource.Game);
        }

        // The slot is found by the piece's id. ToList finishes the search before anything is
        // removed, so the dictionary is not changed while it is being enumerated.
        foreach (var slot in unit.EquippedGear.Where(entry => entry.Value == gearId).Select(entry => entry.Key).ToList())
        {
            unit.EquippedGear.Remove(slot);
        }

        // 0 marks the piece as worn by nobody, which lets EquipGear accept it again.
        piece.EquippedBy = 0;
        gearTools.InvalidateCache(unitId, gearWasChanged: true);
        analytics.TrackGearUnequipped(piece.GearSetId, piece.Slot, piece.BaseStatType, piece.Rarity, piece.Grade, piece.Level);
        return RuleResults.Ok<DefaultResult>();
    }

    /// <summary>
    /// Runs only after a successful roll; price and attempt count are handled by LevelUpGear.
    /// </summary>
    private static void PowerUp(IGearTools gearTools, IGoalService goals, IAnalyticsTracker analytics, GearInfo piece)
    {
        gearTools.EnhanceGear(piece);
        // A piece lying in the inventory has no wearer and so no unit cache to refresh. The flag
        // is false because the unit still wears the same piece, only stronger.
        if (gearTools.GetUnitWithGear(piece.Id) is { } wearer)
        {
            gearTools.InvalidateCache(wearer.Id, gearWasChanged: false);
        }

        // Reads the level after EnhanceGear, so a piece arriving at 12 raises the goal, while one
        // arriving at 13 raises none.
        GoalEventName? reached = piece.Level switch
        {
            12 => GoalEventName.upgrade_gear_to12,
            16 => GoalEventName.upgrade_gear_to16,
            _ => null,
        };
        if (reached is { } milestone)
        {
            goals.TriggerGoalAddOne(milestone);
        }

        // Sent after the new level is set and the wearer's cache invalidated, so listeners see the
        // finished state.
        Signals.Get<UserGearChangedSignal>().Dispatch(piece, GearStateChanges.PoweredUp);
        analytics.TrackGearPowerUp(piece.GearSetId, piece.Slot, piece.BaseStatType, piece.Rarity, piece.Grade, piece.Level);
    }
}
