using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Rules.Actions.Pipeline;

/// <summary>
/// The one road by which screens, the battle flow and the session change the profile: one asynchronous operation
/// per user action. Every task ends on the main thread with the action's result; a refusal has already been shown
/// to the player when the task ends, so a screen only tests <see cref="BaseUserActionResult.Success"/>.
/// </summary>
public interface IUserActions
{
    /// <summary>The rules engine behind the actions; start-up hands it the profile and the world.</summary>
    LocalServer LocalServer { get; }

    /// <summary>The next action leaves touch input on; the flag clears itself when that action starts.</summary>
    bool EnableTouchDuringNextRequest { get; set; }

    Task<DefaultResult> RefreshAsync();

    Task<StartBattleResult> StartBattleAsync(
        string missionId, BattleType battleType, List<int> team, Difficulty difficulty, MultiPlayOptions? multiplayOptions);

    Task<FinishBattleResult> FinishBattleAsync(string missionId, BattleRecord record);

    Task<SummonUnitResult> SummonUnitAsync(string summonItemId);

    Task<FuseUnitsResult> FuseUnitsAsync(int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds);

    Task<EvolveUnitResult> EvolveUnitAsync(int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds);

    Task<LevelUpGearResult> LevelUpGearAsync(int gearId);

    Task<DefaultResult> SellGearAsync(List<int> gearIds);

    Task<DefaultResult> EquipGearAsync(int unitId, int gearId);

    Task<DefaultResult> RemoveGearAsync(int unitId, int gearId);

    Task<PaymentResult> PaymentActionAsync(PaymentReason paymentReason);

    Task<DefaultResult> UpdateConsentAsync(Consent.ConsentType consentType, bool state);

    /// <summary>Deletes the profile and every preference for good and quits; the next start is a first start.</summary>
    Task<DefaultResult> ResetUserAsync();

    Task<AwakeUnitResult> AwakeUnitAsync(int unitId);

    Task<RewardResult> ClaimGoalRewardAsync(string rewardId);

    Task<ExchangeCasinoMaterialResult> ExchangeCasinoMaterialAsync(ItemDefinition sacrificeItem, ItemDefinition selectedItem, int amount);

    Task<DefaultResult> IncludeUnitToFusionRecipeAsync(string recipeUnitId, int unitIdToInclude);

    Task<DefaultResult> RemoveUnitFromFusionRecipeAsync(string recipeUnitId, int unitIdToRemove);

    Task<SummonUnitResult> FuseRecipeUnitsAsync(string recipeUnitId);

    Task<ShopItemsResult> GetBlackMarketItemsAsync();

    Task<ShopItemsResult> GetCashShopItemsAsync();

    /// <summary>Buys an offer; for a store pack the task ends once the store has answered.</summary>
    Task<RewardResult> BuyShopItemAsync(string shopType, int itemIndex);

    Task<RewardResult> ClaimInboxItemAsync(int inboxItemNumber);

    Task<DefaultResult> RefreshTimersAsync();

    Task<DefaultResult> UnlockDungeon(BattleType dungeonType);

    /// <summary>Works out the current game events; the profile's list of current events is rebuilt from the answer.</summary>
    Task<EventInfoResult> RefreshGameEventsAsync();

    Task<DefaultResult> UpdateTutorialState();

    Task<DefaultResult> FinishTutorialStep(string oneStep);

    Task<StartBattleResult> StartPvpBattle(int opponentIndex, List<int> team);

    Task<FinishBattleResult> FinishPvpBattle(int opponentIndex, BattleRecord battleRecord);

    Task<DefaultResult> RefreshPvpOpponents(bool forceRefresh);
}
