namespace PortKelm.Rules.Data.Results;

/// <summary>The outcome of a user action; the numbers are stored and shown, so they never change.</summary>
public enum ErrorCodeResult
{
    OK_NO_ERROR = 0,
    GENERIC_ERROR = 1,
    CANNOT_AWAKE_UNIT = 2,
    CANNOT_EVOLVE_UNIT = 3,
    CANNOT_EXCHANGE = 4,
    CANNOT_UNLOCK = 5,
    NOT_ENOUGH_CURRENCY = 6,
    NOT_ENOUGH_TOKENS = 7,
    UNIT_NOT_AVAILABLE = 8,
    ITEM_NOT_AVAILABLE = 9,
    ALREADY_EQUIPPED = 10,
    CANNOT_CLAIM_GOAL = 11,
    CANNOT_BE_DESTROYED = 12,
    UNIT_RECIPE_ERROR = 13,
    INVALID_TEAM = 14,
    BATTLE_IS_EXPIRED = 15,
    INVALID_BATTLE_FINISH = 16,
    IAP_CANCELED = 19,
}
