/*
 * Turns each user action into a delegate over one LocalServer rule and hands it to
 * RunServerRequest, which fixes the time, runs the rule, signals changes, saves the profile and
 * repeats failed attempts. The rule must be called inside the delegate: called earlier, it would
 * run before the time is set and touch is blocked, and a retry could not run it again. Refusals
 * come back as results with Success false, but an InvalidUserProfileException leaves through the
 * returned task.
 */
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Pipeline;

public sealed partial class UserActionsAsync : IUserActions
{
    public Task<DefaultResult> RefreshAsync() => Run(LocalServer.RefreshAsync);

    /// <summary>
    /// The lambda holds the team list itself, not a copy, so the caller must leave it alone until
    /// the task ends; a retry passes the same list again.
    /// </summary>
    public Task<StartBattleResult> StartBattleAsync(
        string missionId, BattleType battleType, List<int> team, Difficulty difficulty, MultiPlayOptions? multiplayOptions) =>
        Run(() => LocalServer.StartBattleAsync(missionId, battleType, team, difficulty, multiplayOptions));

    /// <summary>
    /// Needs no signalling of its own: the pipeline compares the profile before and after the rule.
    /// If SC goes from 100 to 150, CurrencyChangedSignal carries 100 and 150; an unchanged currency
    /// sends nothing.
    /// </summary>
    public Task<FinishBattleResult> FinishBattleAsync(string missionId, BattleRecord record) =>
        Run(() => LocalServer.FinishBattleAsync(missionId, record));

    public Task<SummonUnitResult> SummonUnitAsync(string summonItemId) =>
        Run(() => LocalServer.SummonUnitFromTokenAsync(summonItemId, isFusedUnit: false));

    public Task<FuseUnitsResult> FuseUnitsAsync(int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds) =>
        Run(() => LocalServer.FuseUnitsAsync(targetInstanceId, sourceInstanceIds, sourceConsumableIds));

    public Task<EvolveUnitResult> EvolveUnitAsync(int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds) =>
        Run(() => LocalServer.EvolveUnitAsync(targetInstanceId, sourceInstanceIds, sourceConsumableIds));

    public Task<LevelUpGearResult> LevelUpGearAsync(int gearId) => Run(() => LocalServer.LevelUpGearAsync(gearId));

    public Task<DefaultResult> SellGearAsync(List<int> gearIds) => Run(() => LocalServer.SellGearAsync(gearIds));

    public Task<DefaultResult> EquipGearAsync(int unitId, int gearId) => Run(() => LocalServer.EquipGearAsync(unitId, gearId));

    /// <summary>
    /// The free variant is closed to callers of this interface, since forFree is fixed here.
    /// </summary>
    public Task<DefaultResult> RemoveGearAsync(int unitId, int gearId) =>
        Run(() => LocalServer.RemoveGearAsync(unitId, gearId, forFree: false));

    public Task<PaymentResult> PaymentActionAsync(PaymentReason paymentReason) => Run(() => LocalServer.PayActionAsync(paymentReason));

    public Task<DefaultResult> UpdateConsentAsync(Consent.ConsentType consentType, bool state) =>
        Run(() => LocalServer.UpdateConsentAsync(consentType, state));

    /// <summary>
    /// The pipeline still calls SaveLocalUserProfile once this rule returns, so a change to either
    /// must take the other into account.
    /// </summary>
    public Task<DefaultResult> ResetUserAsync() => Run(LocalServer.ResetUserAsync);

    public Task<AwakeUnitResult> AwakeUnitAsync(int unitId) => Run(() => LocalServer.AwakeUnitAsync(unitId));

    public Task<RewardResult> ClaimGoalRewardAsync(string rewardId) => Run(() => LocalServer.ClaimGoalRewardAsync(rewardId));

    public Task<ExchangeCasinoMaterialResult> ExchangeCasinoMaterialAsync(ItemDefinition sacrificeItem, ItemDefinition selectedItem, int amount) =>
        Run(() => LocalServer.ExchangeCasinoMaterialAsync(sacrificeItem, selectedItem, amount));

    public Task<DefaultResult> IncludeUnitToFusionRecipeAsync(string recipeUnitId, int unitIdToInclude) =>
        Run(() => LocalServer.IncludeUnitToFusionRecipeAsync(recipeUnitId, unitIdToInclude));

    public Task<DefaultResult> RemoveUnitFromFusionRecipeAsync(string recipeUnitId, int unitIdToRemove) =>
        Run(() => LocalServer.RemoveUnitFromFusionRecipeAsync(recipeUnitId, unitIdToRemove));

    public Task<SummonUnitResult> FuseRecipeUnitsAsync(string recipeUnitId) => Run(() => LocalServer.FuseRecipeUnitsAsync(recipeUnitId));

    public Task<ShopItemsResult> GetBlackMarketItemsAsync() => Run(() => LocalServer.GetShopItemsAsync(WorldData.BLACK_MARKET_ID));

    public Task<ShopItemsResult> GetCashShopItemsAsync() => Run(() => LocalServer.GetShopItemsAsync(WorldData.CASH_SHOP_MARKET_ID));

    /// <summary>
    /// Touch stays blocked until the rule's task ends, including any wait for the store, unless
    /// EnableTouchDuringNextRequest was set beforehand.
    /// </summary>
    public Task<RewardResult> BuyShopItemAsync(string shopType, int itemIndex) => Run(() => LocalServer.BuyShopItemAsync(shopType, itemIndex));

    public Task<RewardResult> ClaimInboxItemAsync(int inboxItemNumber) => Run(() => LocalServer.ClaimInboxItemAsync(inboxItemNumber));

    public Task<DefaultResult> RefreshTimersAsync() => Run(LocalServer.RefreshTimersAsync);

    public Task<DefaultResult> UnlockDungeon(BattleType dungeonType) => Run(() => LocalServer.UnlockDungeon(dungeonType));

    public Task<EventInfoResult> RefreshGameEventsAsync() => Run(LocalServer.RefreshGameEvents);

    public Task<DefaultResult> UpdateTutorialState() => Run(LocalServer.UpdateTutorialState);

    public Task<DefaultResult> FinishTutorialStep(string oneStep) => Run(() => LocalServer.FinishTutorialStep(oneStep));

    public Task<StartBattleResult> StartPvpBattle(int opponentIndex, List<int> team) =>
        Run(() => LocalServer.StartPvpBattle(opponentIndex, team));

    public Task<FinishBattleResult> FinishPvpBattle(int opponentIndex, BattleRecord battleRecord) =>
        Run(() => LocalServer.FinishPvpBattle(opponentIndex, battleRecord));

    public Task<DefaultResult> RefreshPvpOpponents(bool forceRefresh) => Run(() => LocalServer.RefreshPvpOpponents(forceRefresh));

    /// <summary>
    /// The rules declare a non-null result while the pipeline accepts null and counts it as a
    /// failed attempt; the "!" only bridges that difference and checks nothing. The new()
    /// constraint lets the pipeline return an empty T when the sixth and last attempt (the first
    /// plus MAX_RETRY, 5) yields no result.
    /// </summary>
    private Task<T> Run<T>(Func<Task<T>> action)
        where T : BaseUserActionResult, new() => RunServerRequest<T>(action!);
}
