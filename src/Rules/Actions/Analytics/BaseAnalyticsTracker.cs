/*
 * Ties the scene service lifecycle to IAnalyticsTracker by redeclaring the interface's calls as
 * abstract, so a concrete back end compiles only once it answers all of them, if only with an
 * empty body. MultiAnalyticsContainer derives from it as well and takes its scene back ends as a
 * list of this type, but registers and forwards through the interface. A new tracking call
 * therefore has to be added to the interface, here and in each concrete subclass, or the build
 * breaks.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Core.Services;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>Base of every analytics back end: a scene service that takes every tracking call.</summary>
public abstract class BaseAnalyticsTracker : Service, IAnalyticsTracker
{
    public abstract void CanStartInit();

    public abstract void TrackTutorialStep(string stepName, int stepNumber, string action, int secondsFromLastStep);

    public abstract void TrackLevelStart(string missionId);

    public abstract void TrackLevelEnd(string missionId, bool victory, int waveReached, bool unfinished);

    public abstract void TrackPaymentHC(string productId, int price, int amount);

    public abstract void TrackPayment(string type, string productId, string baseCost, string grossAmountText, decimal grossAmount, string currencyCode);

    public abstract void TrackVirtualPayment(string cause, string entity, string entityId, int price, CurrencyType currency, int itemAmount);

    public abstract void TrackAdView(AdViewActionType action, string location, AdViewType type, List<(string RewardName, int Amount)> rewards);

    public abstract void TrackShopOpened();

    public abstract void TrackShopItemClicked(string priceType, int price, string id, string rarity);

    public abstract void TrackAppsFlyerInstall(JObject conversionData);

    public abstract void TrackGoalClaimed(string goalType, string goalId);

    public abstract void TrackUnitAwakened(string unitId, int rank, int awakeLevel);

    public abstract void TrackCustomEvent(string eventName, string parameterName, long value);

    public abstract void TrackGearEquipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level);

    public abstract void TrackGearUnequipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level);

    public abstract void TrackGearPowerUp(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level);

    /// <summary>
    /// The container sends this a short wait after boot, so tracking calls may reach a back end
    /// before it.
    /// </summary>
    public abstract void SessionStart();

    public abstract void SessionEnd();

    /// <summary>
    /// Forwarded whether or not the session has started.
    /// </summary>
    public abstract void SessionPause(bool paused);
}
