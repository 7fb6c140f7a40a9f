using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// Where gameplay, payment and session events go. Callers never know which back ends are listening; the one
/// registered tracker passes every call on to each of them.
/// </summary>
public interface IAnalyticsTracker
{
    /// <summary>The analytics platform is ready; may be called from another thread, so back ends only raise a flag.</summary>
    void CanStartInit();

    void TrackTutorialStep(string stepName, int stepNumber, string action, int secondsFromLastStep);

    void TrackLevelStart(string missionId);

    void TrackLevelEnd(string missionId, bool victory, int waveReached, bool unfinished);

    void TrackPaymentHC(string productId, int price, int amount);

    void TrackPayment(string type, string productId, string baseCost, string grossAmountText, decimal grossAmount, string currencyCode);

    void TrackVirtualPayment(string cause, string entity, string entityId, int price, CurrencyType currency, int itemAmount);

    void TrackAdView(AdViewActionType action, string location, AdViewType type, List<(string RewardName, int Amount)> rewards);

    void TrackShopOpened();

    void TrackShopItemClicked(string priceType, int price, string id, string rarity);

    void TrackAppsFlyerInstall(JObject conversionData);

    void TrackGoalClaimed(string goalType, string goalId);

    void TrackUnitAwakened(string unitId, int rank, int awakeLevel);

    void TrackCustomEvent(string eventName, string parameterName, long value);

    void TrackGearEquipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level);

    void TrackGearUnequipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level);

    void TrackGearPowerUp(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level);

    void SessionStart();

    void SessionEnd();

    /// <summary><paramref name="paused"/> is false when the game comes back.</summary>
    void SessionPause(bool paused);
}
