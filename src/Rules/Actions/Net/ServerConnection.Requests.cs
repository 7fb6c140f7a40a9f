/*
 * Turns each game action into one authenticated server request. A method names the action, the
 * result type and its own form fields; Send puts the fields on a base form and hands it to
 * SendRequestParseResponse. On success the reply's profile changes are already applied to user
 * when the task completes. A failure status or an unreadable reply gives a fresh error result
 * instead, so callers must look at the result. The field names are part of the wire format and
 * must not follow a parameter rename.
 */
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Rules.Actions.Net;

public sealed partial class ServerConnection
{
    /// <summary>
    /// Enums travel as their names, and the team as one field per member: [7, 3] gives team=7 and
    /// team=3, and an empty list gives no field. Null multiplay options are still sent, as the JSON
    /// text null.
    /// </summary>
    public Task<StartBattleResult> RequestStartBattleAsync(
        string missionId, BattleType battleType, List<int> team, Difficulty difficulty, MultiPlayOptions? multiplayOptions) =>
        Send<StartBattleResult>(ApiUrls.START_BATLE, form => form
            .Add("missionId", missionId)
            .Add("battleType", battleType)
            .Add("team", team)
            .Add("difficulty", difficulty)
            .AddAsJson("multiplayOptionsJson", multiplayOptions));

    public Task<FinishBattleResult> RequestFinishBattleAsync(string missionId, BattleRecord record) =>
        Send<FinishBattleResult>(ApiUrls.FINISH_BATLE, form => form.Add("missionId", missionId).AddAsJson("recordJson", record));

    /// <summary>
    /// Sends the reason alone; no amount goes with it.
    /// </summary>
    public Task<PaymentResult> RequestPayActionAsync(PaymentReason paymentReason) =>
        Send<PaymentResult>(ApiUrls.PAYMENT_ACTION, form => form.Add("paymentReason", paymentReason));

    public Task<RewardResult> RequestClaimGoalRewardAsync(string goalId) =>
        Send<RewardResult>(ApiUrls.CLAIM_GOAL_REWARD, form => form.Add("goalId", goalId));

    public Task<RewardResult> RequestClaimInboxItemAsync(int inboxItemNumber) =>
        Send<RewardResult>(ApiUrls.CLAIM_INBOX_ITEM, form => form.Add("inboxItemNumber", inboxItemNumber));

    /// <summary>
    /// The flag goes out as True or False, with a capital letter.
    /// </summary>
    public Task<SummonUnitResult> RequestSummonUnitFromTokenAsync(string tokenId, bool isFusedUnit) =>
        Send<SummonUnitResult>(ApiUrls.SUMMON_UNIT, form => form.Add("tokenId", tokenId).Add("isFusedUnit", isFusedUnit));

    /// <summary>
    /// Shares its fields with the evolve request; only the action and the result type tell the two
    /// apart.
    /// </summary>
    public Task<FuseUnitsResult> RequestFuseUnitsAsync(int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds) =>
        Send<FuseUnitsResult>(ApiUrls.FUSE_UNITS, form => AddFusionSources(form, targetInstanceId, sourceInstanceIds, sourceConsumableIds));

    public Task<EvolveUnitResult> RequestEvolveUnitAsync(int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds) =>
        Send<EvolveUnitResult>(ApiUrls.EVOLVE_UNIT, form => AddFusionSources(form, targetInstanceId, sourceInstanceIds, sourceConsumableIds));

    public Task<DefaultResult> RequestIncludeUnitToFusionRecipeAsync(string recipeUnitId, int unitIdToInclude) =>
        Send<DefaultResult>(ApiUrls.INCLUDE_UNIT_TO_FUSE_RECIPE, form => form.Add("recipeUnitId", recipeUnitId).Add("unitIdToInclude", unitIdToInclude));

    public Task<DefaultResult> RequestRemoveUnitFromFusionRecipeASync(string recipeUnitId, int unitIdToRemove) =>
        Send<DefaultResult>(ApiUrls.REMOVE_UNIT_FROM_FUSE_RECIPE, form => form.Add("recipeUnitId", recipeUnitId).Add("unitIdToRemove", unitIdToRemove));

    /// <summary>
    /// Names the recipe only; the units put into it are not sent. The reply is read as a summon
    /// result.
    /// </summary>
    public Task<SummonUnitResult> RequestFuseRecipeUnitsAsync(string recipeUnitId) =>
        Send<SummonUnitResult>(ApiUrls.FUSE_RECIPE_UNITS, form => form.Add("recipeUnitId", recipeUnitId));

    public Task<AwakeUnitResult> RequestAwakeUnitAsync(int targetInstanceId) =>
        Send<AwakeUnitResult>(ApiUrls.AWAKE_UNIT, form => form.Add("targetInstanceId", targetInstanceId));

    public Task<LevelUpGearResult> RequestLevelUpGearAsync(int gearId) =>
        Send<LevelUpGearResult>(ApiUrls.LEVEL_UP_GEAR, form => form.Add("gearId", gearId));

    /// <summary>
    /// Repeats gearIds for each piece, so one request covers the whole list; an empty list still
    /// sends the request.
    /// </summary>
    public Task<DefaultResult> RequestSellGearAsync(List<int> gearIds) =>
        Send<DefaultResult>(ApiUrls.SELL_GEAR, form => form.Add("gearIds", gearIds));

    public Task<DefaultResult> RequestEquipGearAsync(int unitId, int gearId) =>
        Send<DefaultResult>(ApiUrls.EQUIP_GEAR, form => form.Add("unitId", unitId).Add("gearId", gearId));

    public Task<DefaultResult> RequestRemoveGearAsync(int unitId, int gearId) =>
        Send<DefaultResult>(ApiUrls.REMOVE_GEAR, form => form.Add("unitId", unitId).Add("gearId", gearId));

    public Task<ExchangeCasinoMaterialResult> RequestExchangeItemAsync(string sacrificeItemId, string selectedItemId, int amount) =>
        Send<ExchangeCasinoMaterialResult>(ApiUrls.EXCHANGE_ITEM, form => form
            .Add("sacrificeItemId", sacrificeItemId)
            .Add("selectedItemId", selectedItemId)
            .Add("amount", amount));

    public Task<ShopItemsResult> RequestGetShopItemsAsync(string shopType, ProductPlatform platform) =>
        Send<ShopItemsResult>(ApiUrls.GET_SHOP_ITEMS, form => form.Add("shopType", shopType).Add("platform", platform));

    /// <summary>
    /// Names the item by shop type, index and platform, without a price.
    /// </summary>
    public Task<RewardResult> RequestBuyShopItemAsync(string shopType, int itemIndex, ProductPlatform platform) =>
        Send<RewardResult>(ApiUrls.BUY_SHOP_ITEM, form => form.Add("shopType", shopType).Add("itemIndex", itemIndex).Add("platform", platform));

    public Task<DefaultResult> RequestUpdateConsentAsync(Consent.ConsentType consentType, bool state) =>
        Send<DefaultResult>(ApiUrls.UPDATE_CONSENT, form => form.Add("consentType", consentType).Add("state", state));

    /// <summary>
    /// The empty callback leaves the base form as it is; the refresh requests below that take no
    /// arguments do the same.
    /// </summary>
    public Task<DefaultResult> RequestResetUserAsync() => Send<DefaultResult>(ApiUrls.RESET_USER, _ => { });

    public Task<DefaultResult> RequestRefreshAsync() => Send<DefaultResult>(ApiUrls.REFRESH, _ => { });

    public Task<DefaultResult> RequestRefreshTimersAsync() => Send<DefaultResult>(ApiUrls.REFRESH_TIMRES, _ => { });

    public Task<DefaultResult> RequestUnlockDungeonAsync(BattleType dungeonType) =>
        Send<DefaultResult>(ApiUrls.UNLOCK_DUNGEON, form => form.Add("dungeonType", dungeonType));

    public Task<EventInfoResult> RequestRefreshGameEventsAsync() => Send<EventInfoResult>(ApiUrls.REFRESH_EVENTS, _ => { });

    /// <summary>
    /// Reads the finished tutorials from the profile during the call, so a new one has to be
    /// recorded there before it. The whole collection goes as one JSON field, unlike the single
    /// step sent below.
    /// </summary>
    public Task<DefaultResult> RequestUpdateTutorialStateAsync() =>
        Send<DefaultResult>(ApiUrls.TUTORIAL_UPDATE, form => form.AddAsJson("allFinishedTutorials", user.Progress.FinishedTutorials));

    public Task<DefaultResult> RequestFinishTutorialStepAsync(string oneStep) =>
        Send<DefaultResult>(ApiUrls.TUTORIAL_FINISHED, form => form.Add("finishedTutorialStep", oneStep));

    public Task<StartBattleResult> RequestStartPvpBattleAsync(int opponentIndex, List<int> team) =>
        Send<StartBattleResult>(ApiUrls.PVP_START_BATTLE, form => form.Add("opponentIndex", opponentIndex).Add("team", team));

    /// <summary>
    /// The record's field is battleRecord here but recordJson for an ordinary battle.
    /// </summary>
    public Task<FinishBattleResult> RequestFinishPvpBattleAsync(int opponentIndex, BattleRecord battleRecord) =>
        Send<FinishBattleResult>(ApiUrls.PVP_FINISH_BATTLE, form => form.Add("opponentIndex", opponentIndex).AddAsJson("battleRecord", battleRecord));

    public Task<DefaultResult> RequestRefreshPvpOpponents(bool forceRefresh) =>
        Send<DefaultResult>(ApiUrls.PVP_REFRESH_OPPONENTS, form => form.Add("forceRefresh", forceRefresh));

    /// <summary>
    /// Target 5, sources [4, 9] and no consumables give targetInstanceId=5, sourceInstanceIds=4 and
    /// sourceInstanceIds=9. A null list throws, so pass an empty one for none.
    /// </summary>
    private static void AddFusionSources(PostFormFields form, int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds) =>
        form.Add("targetInstanceId", targetInstanceId).Add("sourceInstanceIds", sourceInstanceIds).Add("sourceConsumableIds", sourceConsumableIds);

    /// <summary>
    /// An exception while the fields are added, such as a failed JSON conversion, reaches the
    /// caller through the task, and nothing is sent.
    /// </summary>
    private async Task<T> Send<T>(string actionName, Action<PostFormFields> addFields)
        where T : BaseUserActionResult, new()
    {
        // Built anew for each call, because a form takes its session key and request index in the
        // constructor and refuses to change them later. Without the essential fields
        // SendRequestParseResponse throws.
        var form = CreateBasePostForm();
        addFields(form);
        return await SendRequestParseResponse<T>(actionName, form, NETWORK_TIMEOUT_MS);
    }
}
