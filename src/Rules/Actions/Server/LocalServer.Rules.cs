/*
 * Connects the game's asynchronous action calls to the static rules in UserActionLogic, supplying
 * the profile, the world and the services each rule asks for. Nearly all the rules run to the end
 * inside the call, and Done wraps the answer, so an exception leaves the call itself rather than
 * the task. Refusals come back as error codes in the result, which callers must read. The profile
 * and world must be available before an action uses them, and the services a rule needs must be
 * registered by then. SessionAsync registers several of them, the goal and gear services among
 * them, only after its first refresh.
 */
using PortKelm.Core.Random;
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Actions.Shops;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Actions.Server;

public sealed partial class LocalServer
{
    /// <summary>
    /// These fields stay null until the property of the same name is first read, so rules must be
    /// given the property and not the field.
    /// </summary>
    private IUnitCalculator? calc;
    private IAnalyticsTracker? analytics;
    private IGameModeCalculator? modeCalc;
    private IGoalService? goals;
    private ICashBackCalculator? cashBackCalc;
    private IFusionTools? fusionTools;
    /// <summary>
    /// One generator serves summons, gear level-ups and the shop, so a draw for one moves the
    /// sequence on for the others.
    /// </summary>
    private IRandom? rng;
    private IGearTools? gear;
    private IShopService? shop;

    private IUnitCalculator Calc => calc ??= ServiceLocator.GetService<IUnitCalculator>();

    private IAnalyticsTracker Analytics => analytics ??= ServiceLocator.GetService<IAnalyticsTracker>();

    private IGameModeCalculator ModeCalc => modeCalc ??= ServiceLocator.GetService<IGameModeCalculator>();

    /// <summary>
    /// SessionAsync registers this service and counts the log-in goal on the same instance.
    /// </summary>
    private IGoalService Goals => goals ??= ServiceLocator.GetService<IGoalService>();

    private ICashBackCalculator CashBackCalc => cashBackCalc ??= ServiceLocator.GetService<ICashBackCalculator>();

    private IFusionTools FusionTools => fusionTools ??= ServiceLocator.GetService<IFusionTools>();

    // Seeded by the moment of its first use: the first summon, gear power-up or shop visit.
    private IRandom RNG => rng ??= new MersenneTwister(DeviceClock.UtcNow.ToUnixTimeMilliseconds());

    /// <summary>
    /// The registered tools were constructed with the session's profile and world. InjectUser and
    /// InjectWorld change User and World here but don't construct the tools again.
    /// </summary>
    private IGearTools Gear => gear ??= ServiceLocator.GetService<IGearTools>();

    /// <summary>
    /// The shop receives the profile, world, generator and gear tools of its first use and is not
    /// rebuilt, so inject a profile or world before that.
    /// </summary>
    private IShopService Shop => shop ??= new ShopService(User, RNG, World, Gear, ServiceLocator.GetService<IAPService>());

    public Task<PaymentResult> PayActionAsync(PaymentReason paymentReason) =>
        Done(UserActionLogic.PayAction(User, World, Goals, Analytics, paymentReason));

    public Task<RewardResult> ClaimGoalRewardAsync(string goalId) =>
        Done(UserActionLogic.ClaimGoalReward(User, World, Goals, Gear, Analytics, goalId));

    /// <summary>
    /// Each battle start gets a new setup factory, unlike the kept collaborators.
    /// </summary>
    public Task<StartBattleResult> StartBattleAsync(
        string missionId, BattleType battleType, List<int> team, Difficulty difficulty, MultiPlayOptions? multiplayOptions) =>
        Done(UserActionLogic.StartBattle(
            User, World, new BattleSetupFactory(), Goals, Analytics, missionId, battleType, team, difficulty, multiplayOptions));

    public Task<FinishBattleResult> FinishBattleAsync(string missionId, BattleRecord record) =>
        Done(UserActionLogic.FinishBattle(User, World, Goals, Gear, CashBackCalc, ModeCalc, Calc, Analytics, missionId, record));

    /// <summary>
    /// A refusal such as NOT_ENOUGH_TOKENS also arrives as a finished task, so awaiting it without
    /// an exception doesn't mean a unit was hired.
    /// </summary>
    public Task<SummonUnitResult> SummonUnitFromTokenAsync(string tokenId, bool isFusedUnit) =>
        Done(UserActionLogic.SummonUnitFromToken(User, World, RNG, Goals, Analytics, tokenId, isFusedUnit));

    public Task<FuseUnitsResult> FuseUnitsAsync(int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds) =>
        Done(UserActionLogic.FuseUnits(
            User, World, FusionTools, Calc, Goals, Analytics, targetInstanceId, sourceInstanceIds, sourceConsumableIds));

    public Task<EvolveUnitResult> EvolveUnitAsync(int targetInstanceId, List<int> sourceInstanceIds, List<string> sourceConsumableIds) =>
        Done(UserActionLogic.EvolveUnit(
            User, World, Calc, FusionTools, Goals, Analytics, targetInstanceId, sourceInstanceIds, sourceConsumableIds));

    public Task<DefaultResult> IncludeUnitToFusionRecipeAsync(string recipeUnitId, int unitIdToInclude) =>
        Done(UserActionLogic.IncludeUnitToFusionRecipe(User, FusionTools, recipeUnitId, unitIdToInclude));

    public Task<DefaultResult> RemoveUnitFromFusionRecipeAsync(string recipeUnitId, int unitIdToRemove) =>
        Done(UserActionLogic.RemoveUnitFromFusionRecipe(User, FusionTools, recipeUnitId, unitIdToRemove));

    /// <summary>
    /// Answers with the same result type as a token summon, but hands the rule no random generator.
    /// </summary>
    public Task<SummonUnitResult> FuseRecipeUnitsAsync(string recipeUnitId) =>
        Done(UserActionLogic.FuseRecipeUnits(User, World, Gear, Analytics, Goals, FusionTools, recipeUnitId));

    public Task<AwakeUnitResult> AwakeUnitAsync(int targetInstanceId) =>
        Done(UserActionLogic.AwakeUnit(User, World, Goals, targetInstanceId));

    /// <summary>
    /// The static casino helpers for price and holdings read the running session, while this uses
    /// User and World. They agree as long as the session's own objects are the ones injected, as
    /// RefreshUserProfile does.
    /// </summary>
    public Task<ExchangeCasinoMaterialResult> ExchangeCasinoMaterialAsync(ItemDefinition sacrificeItem, ItemDefinition selectedItem, int amount) =>
        Done(UserActionLogic.ExchangeItems(User, World, Goals, sacrificeItem, selectedItem, amount));

    /// <summary>
    /// The rule gets no profile argument here, because the shop service was given it when built.
    /// </summary>
    public Task<ShopItemsResult> GetShopItemsAsync(string shopType) =>
        Done(UserActionLogic.GetShopItems(Shop, shopType, IapExtensions.StorePlatform));

    /// <summary>The rule's own task: for a store pack it ends once the store has answered.</summary>
    public Task<RewardResult> BuyShopItemAsync(string shopType, int itemIndex) =>
        UserActionLogic.BuyShopItem(User, World, Goals, Shop, Gear, Analytics, shopType, itemIndex, IapExtensions.StorePlatform);

    public Task<RewardResult> ClaimInboxItemAsync(int itemNumber) => Done(UserActionLogic.ClaimInboxItem(User, World, itemNumber));

    public Task<LevelUpGearResult> LevelUpGearAsync(int gearId) =>
        Done(UserActionLogic.LevelUpGear(User, Gear, RNG, Goals, Analytics, gearId));

    public Task<DefaultResult> SellGearAsync(List<int> gearIds) => Done(UserActionLogic.SellGear(User, Goals, gearIds));

    /// <summary>
    /// Wraps the id in a list of one, so a single sale follows the same rule as a bulk sale.
    /// </summary>
    public Task<DefaultResult> SellGear(int gearId) => SellGearAsync([gearId]);

    public Task<DefaultResult> EquipGearAsync(int unitId, int gearId) =>
        Done(UserActionLogic.EquipGear(User, Gear, Goals, Analytics, unitId, gearId));

    public Task<DefaultResult> RemoveGearAsync(int unitId, int gearId, bool forFree) =>
        Done(UserActionLogic.RemoveGear(User, Gear, Goals, Analytics, unitId, gearId, forFree));

    public Task<DefaultResult> RefreshTimersAsync() => Done(UserActionLogic.RefreshTimers(User, World, Goals));

    public Task<DefaultResult> UnlockDungeon(BattleType dungeonType) => Done(UserActionLogic.UnlockDungeon(User, World, Goals, dungeonType));

    /// <summary>Works out the current events and makes them the profile's list of current events, in the answer's order.</summary>
    public Task<EventInfoResult> RefreshGameEvents()
    {
        // The rule runs before the list is cleared, so if it throws, the profile keeps its
        // previous events. Without the clearing, events that have ended would stay beside the new
        // ones.
        var result = UserActionLogic.RefreshGameEvents(User, GameEvents, World.defaultGameEvents.Values);
        User.VolatileData.SortedGameEvents.Clear();
        foreach (var current in result.CurrentEvents)
        {
            User.VolatileData.AddGameEvent(current);
        }

        return Done(result);
    }

    /// <summary>A granted change of the attribution consent switches the attribution service too.</summary>
    public Task<DefaultResult> UpdateConsentAsync(Consent.ConsentType consentType, bool state)
    {
        var result = UserActionLogic.UpdateConsent(User, consentType, state);
        // A refused change leaves the service as it was, in step with the profile. Withdrawing
        // consent is also a change: with state false and a successful result, the layer is
        // switched off.
        if (result.Success && consentType == Consent.ConsentType.AppsFlyer)
        {
            AppsFlyerLayer.Enabled = state;
        }

        return Done(result);
    }

    /// <summary>
    /// The argument is worked out before this runs, so the task is already complete and an await on
    /// it continues without yielding.
    /// </summary>
    private static Task<T> Done<T>(T result) => Task.FromResult(result);
}
