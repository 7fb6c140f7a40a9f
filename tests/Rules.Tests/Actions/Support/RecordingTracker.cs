/*
 * Turns analytics calls into plain strings in one list, in call order, so a test can compare or
 * count them without a real back end. The overrides share the pattern of method name plus
 * arguments, but some write a count in place of a collection or leave an argument out. The derived
 * types add a second type identity and a level start that throws. BootedGame registers a
 * RecordingTracker of its own when a test passes none.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Rules.Tests.Actions.Support;

/// <summary>An analytics back end that writes down each call as "Name(arguments)".</summary>
public class RecordingTracker : BaseAnalyticsTracker
{
    /// <summary>
    /// Nothing here clears the list, so calls made during boot come before those the test causes.
    /// </summary>
    public List<string> Calls { get; } = [];

    public override void CanStartInit() => Calls.Add("CanStartInit()");

    public override void TrackTutorialStep(string stepName, int stepNumber, string action, int secondsFromLastStep) =>
        Calls.Add($"TrackTutorialStep({stepName},{stepNumber},{action},{secondsFromLastStep})");

    public override void TrackLevelStart(string missionId) => Calls.Add($"TrackLevelStart({missionId})");

    public override void TrackLevelEnd(string missionId, bool victory, int waveReached, bool unfinished) =>
        Calls.Add($"TrackLevelEnd({missionId},{victory},{waveReached},{unfinished})");

    /// <summary>
    /// The name begins like TrackPayment, so a search by prefix needs the opening bracket to tell
    /// the two apart.
    /// </summary>
    public override void TrackPaymentHC(string productId, int price, int amount) => Calls.Add($"TrackPaymentHC({productId},{price},{amount})");

    /// <summary>
    /// A null text prints as nothing, which leaves two commas in a row. The amount is formatted in
    /// the current culture, so 4.99 can print as 4,99.
    /// </summary>
    public override void TrackPayment(string type, string productId, string baseCost, string grossAmountText, decimal grossAmount, string currencyCode) =>
        Calls.Add($"TrackPayment({type},{productId},{baseCost},{grossAmountText},{grossAmount},{currencyCode})");

    public override void TrackVirtualPayment(string cause, string entity, string entityId, int price, CurrencyType currency, int itemAmount) =>
        Calls.Add($"TrackVirtualPayment({cause},{entity},{entityId},{price},{currency},{itemAmount})");

    /// <summary>
    /// Only the number of rewards is written: two rewards end the entry in ",2)", whatever their
    /// names and amounts.
    /// </summary>
    public override void TrackAdView(AdViewActionType action, string location, AdViewType type, List<(string RewardName, int Amount)> rewards) =>
        Calls.Add($"TrackAdView({action},{location},{type},{rewards.Count})");

    public override void TrackShopOpened() => Calls.Add("TrackShopOpened()");

    public override void TrackShopItemClicked(string priceType, int price, string id, string rarity) =>
        Calls.Add($"TrackShopItemClicked({priceType},{price},{id},{rarity})");

    public override void TrackAppsFlyerInstall(JObject conversionData) => Calls.Add($"TrackAppsFlyerInstall({conversionData.Count})");

    public override void TrackGoalClaimed(string goalType, string goalId) => Calls.Add($"TrackGoalClaimed({goalType},{goalId})");

    public override void TrackUnitAwakened(string unitId, int rank, int awakeLevel) => Calls.Add($"TrackUnitAwakened({unitId},{rank},{awakeLevel})");

    /// <summary>
    /// The value is left out of the entry, so a test can't tell events apart by it.
    /// </summary>
    public override void TrackCustomEvent(string eventName, string parameterName, long value) =>
        Calls.Add($"TrackCustomEvent({eventName},{parameterName})");

    public override void TrackGearEquipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Calls.Add($"TrackGearEquipped({gearSetId},{slot},{mainStat},{rarity},{grade},{level})");

    public override void TrackGearUnequipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Calls.Add($"TrackGearUnequipped({gearSetId},{slot},{mainStat},{rarity},{grade},{level})");

    public override void TrackGearPowerUp(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Calls.Add($"TrackGearPowerUp({gearSetId},{slot},{mainStat},{rarity},{grade},{level})");

    public override void SessionStart() => Calls.Add("SessionStart()");

    public override void SessionEnd() => Calls.Add("SessionEnd()");

    public override void SessionPause(bool paused) => Calls.Add($"SessionPause({paused})");
}

/// <summary>A second back end type, since the container keeps one per type.</summary>
public sealed class OtherRecordingTracker : RecordingTracker
{
}

/// <summary>A back end whose level reports fail.</summary>
public sealed class FailingTracker : RecordingTracker
{
    /// <summary>
    /// Throws before anything is recorded, so Calls gets no entry for a level start, while the
    /// inherited reports go on recording.
    /// </summary>
    public override void TrackLevelStart(string missionId) => throw new InvalidOperationException("back end down");
}
