/*
 * Holds the action text that ServerConnection passes with each request. The value goes out, not
 * the constant's name, and the two can differ: START_BATLE sends "StartBattle". Renaming a
 * constant therefore leaves the requests unchanged, while editing a value changes the action asked
 * for.
 */
namespace PortKelm.Rules.Actions.Net;

/// <summary>The action names of the game server's interface; a request goes to the server address, "api/" and one of them.</summary>
public static class ApiUrls
{
    /// <summary>
    /// Sent with the client version alone, before the profile has a session key; the requests made
    /// through Send need the full set of essential fields.
    /// </summary>
    public const string CREATE_USER = "CreateUser";
    public const string START_BATLE = "StartBattle";
    public const string FINISH_BATLE = "FinishBattle";
    public const string BUY_SHOP_ITEM = "BuyShopItem";
    public const string GET_SHOP_ITEMS = "GetShopItems";
    public const string SUMMON_UNIT = "SummonUnit";
    public const string AWAKE_UNIT = "AwakeUnit";
    public const string EVOLVE_UNIT = "EvolveUnit";
    public const string FUSE_UNITS = "FuseUnits";
    public const string FUSE_RECIPE_UNITS = "FuseRecipeUnits";
    /// <summary>
    /// The value drops the word UNIT, here and in the next constant.
    /// </summary>
    public const string INCLUDE_UNIT_TO_FUSE_RECIPE = "IncludeToFuseRecipe";
    public const string REMOVE_UNIT_FROM_FUSE_RECIPE = "RemoveFromFuseRecipe";
    public const string EQUIP_GEAR = "EquipGear";
    public const string REMOVE_GEAR = "RemoveGear";
    public const string LEVEL_UP_GEAR = "LevelUpGear";
    public const string SELL_GEAR = "SellGear";
    public const string EXCHANGE_ITEM = "ExchangeItem";
    public const string CLAIM_GOAL_REWARD = "ClaimGoalReward";
    public const string CLAIM_INBOX_ITEM = "ClaimInboxItem";
    public const string PAYMENT_ACTION = "Payment";
    public const string UNLOCK_DUNGEON = "UnlockDungeon";
    public const string REFRESH = "Refresh";
    public const string REFRESH_TIMRES = "RefreshTimers";
    public const string RESET_USER = "ResetUser";
    public const string UPDATE_CONSENT = "UpdateConsent";
    public const string REFRESH_EVENTS = "RefreshEvents";
    public const string TUTORIAL_UPDATE = "TutorialUpdate";
    public const string TUTORIAL_FINISHED = "TutorialFinished";
    /// <summary>
    /// In these three values Pvp stands inside the name, not in front as in the constants.
    /// </summary>
    public const string PVP_REFRESH_OPPONENTS = "RefreshPvpOpponents";
    public const string PVP_START_BATTLE = "StartPvpBattle";
    public const string PVP_FINISH_BATTLE = "FinishPvpBattle";
}
