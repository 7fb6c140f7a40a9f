/*
 * Fans each analytics call out to a list of back ends. StartMe hooks the boot handler, registers
 * the enabled back ends and then publishes the container in the service locator.
 * InitialiseAfterBoot later takes the profile and world and sends SessionStart; until the profile
 * is set, calls are still forwarded but no retention event is added. Gameplay, payment and
 * session-start calls take Forward, which may add that event, while the others take ForwardPlain,
 * with SessionPause making its own check on resume. Both paths end in Guarded, which confines an
 * exception to one back end.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// The one registered analytics tracker: passes every call on to each back end in the order they were
/// registered, and adds the day's retention event after the first call of a reported day. A failing back end
/// is logged and skipped, so a report never breaks the rule that made it.
/// </summary>
public sealed class MultiAnalyticsContainer : BaseAnalyticsTracker
{
    /// <summary>
    /// Handed to RetentionDays as the days to report: each from 1 to 7, then only 14 and 28.
    /// </summary>
    private static readonly int[] RetentionDaysToLog = [1, 2, 3, 4, 5, 6, 7, 14, 28];

    /// <summary>
    /// Keyed by concrete type to refuse a second back end of the same class; forwarding goes
    /// through the list below, which keeps the registration order.
    /// </summary>
    private readonly Dictionary<Type, IAnalyticsTracker> trackers = [];
    private readonly List<IAnalyticsTracker> order = [];
    /// <summary>
    /// Keeps a resume that comes before the end of boot from adding a retention event.
    /// </summary>
    private bool initialisationStarted;

    /// <summary>The back ends set on the container's object; those present and enabled are registered at start.</summary>
    public List<BaseAnalyticsTracker?> analyticTrackers { get; init; } = [];

    /// <summary>
    /// Null until boot has finished, and afterwards too if there was no current session then;
    /// CheckRetention reads null as no event.
    /// </summary>
    public IUser? User { get; private set; }

    public WorldData? World { get; private set; }

    public IReadOnlyList<IAnalyticsTracker> Trackers => order;

    public void RegisterTracker(IAnalyticsTracker tracker)
    {
        ArgumentNullException.ThrowIfNull(tracker);
        // A container in its own list would forward each call to itself without end.
        if (ReferenceEquals(tracker, this))
        {
            throw new ArgumentException("Invalid tracker, you can't register itself", nameof(tracker));
        }

        // Throws if the type is already present, and runs before the list is touched, so a refused
        // back end receives no calls.
        trackers.Add(tracker.GetType(), tracker);
        order.Add(tracker);
    }

    /// <summary>Takes the session's profile and world, then starts the analytics session a moment later.</summary>
    public async Task InitialiseAfterBoot()
    {
        initialisationStarted = true;
        // Set before the wait, so a call made during it can already bring the retention event.
        User = SessionAsync.Current?.User;
        World = SessionAsync.Current?.World;
        await Clock.Delay(0.1, unscaledTime: true);
        SessionStart();
    }

    /// <summary>
    /// Skips the retention check, which would otherwise read the profile on whatever thread reports
    /// readiness.
    /// </summary>
    public override void CanStartInit() => ForwardPlain(t => t.CanStartInit());

    public override void TrackTutorialStep(string stepName, int stepNumber, string action, int secondsFromLastStep) =>
        Forward(t => t.TrackTutorialStep(stepName, stepNumber, action, secondsFromLastStep));

    public override void TrackLevelStart(string missionId) => Forward(t => t.TrackLevelStart(missionId));

    public override void TrackLevelEnd(string missionId, bool victory, int waveReached, bool unfinished) =>
        Forward(t => t.TrackLevelEnd(missionId, victory, waveReached, unfinished));

    public override void TrackPaymentHC(string productId, int price, int amount) => Forward(t => t.TrackPaymentHC(productId, price, amount));

    public override void TrackPayment(string type, string productId, string baseCost, string grossAmountText, decimal grossAmount, string currencyCode) =>
        Forward(t => t.TrackPayment(type, productId, baseCost, grossAmountText, grossAmount, currencyCode));

    public override void TrackVirtualPayment(string cause, string entity, string entityId, int price, CurrencyType currency, int itemAmount) =>
        Forward(t => t.TrackVirtualPayment(cause, entity, entityId, price, currency, itemAmount));

    public override void TrackAdView(AdViewActionType action, string location, AdViewType type, List<(string RewardName, int Amount)> rewards) =>
        Forward(t => t.TrackAdView(action, location, type, rewards));

    public override void TrackShopOpened() => Forward(t => t.TrackShopOpened());

    public override void TrackShopItemClicked(string priceType, int price, string id, string rarity) =>
        Forward(t => t.TrackShopItemClicked(priceType, price, id, rarity));

    public override void TrackAppsFlyerInstall(JObject conversionData) => Forward(t => t.TrackAppsFlyerInstall(conversionData));

    public override void TrackGoalClaimed(string goalType, string goalId) => Forward(t => t.TrackGoalClaimed(goalType, goalId));

    public override void TrackUnitAwakened(string unitId, int rank, int awakeLevel) => Forward(t => t.TrackUnitAwakened(unitId, rank, awakeLevel));

    public override void TrackCustomEvent(string eventName, string parameterName, long value) =>
        Forward(t => t.TrackCustomEvent(eventName, parameterName, value));

    public override void TrackGearEquipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Forward(t => t.TrackGearEquipped(gearSetId, slot, mainStat, rarity, grade, level));

    public override void TrackGearUnequipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Forward(t => t.TrackGearUnequipped(gearSetId, slot, mainStat, rarity, grade, level));

    public override void TrackGearPowerUp(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Forward(t => t.TrackGearPowerUp(gearSetId, slot, mainStat, rarity, grade, level));

    public override void SessionStart() => Forward(t => t.SessionStart());

    public override void SessionEnd() => ForwardPlain(t => t.SessionEnd());

    /// <summary>A resume after boot may be the first call of a reported day.</summary>
    public override void SessionPause(bool paused)
    {
        // The back ends hear of the resume before the retention event. On a pause the condition
        // below stops before CheckRetention, so the day is not looked up.
        ForwardPlain(t => t.SessionPause(paused));
        if (initialisationStarted && !paused && CheckRetention() is { } retention)
        {
            ForwardPlain(t => t.TrackCustomEvent(retention.EventName, retention.ParameterName, retention.Timestamp));
        }
    }

    protected override void StartMe()
    {
        SessionAsync.Root?.AddBootFinishedHandler(InitialiseAfterBoot);
        foreach (var tracker in analyticTrackers)
        {
            // The pattern also drops null entries. A back end enabled after this loop has run is
            // not picked up by it.
            if (tracker is { IsActiveAndEnabled: true })
            {
                RegisterTracker(tracker);
            }
        }

        // Comes last, so whoever gets the tracker from the locator finds the back ends already in
        // place.
        ServiceLocator.Register<IAnalyticsTracker>(this);
    }

    protected override void OnApplicationQuit() => SessionEnd();

    protected override void OnApplicationPause(bool paused) => SessionPause(paused);

    private void Forward(Action<IAnalyticsTracker> call)
    {
        // Looked up once per call, before the loop, so the back ends share one answer. With back
        // ends A and B on a reported day the order is A's call, A's retention event, B's call, B's
        // retention event.
        var retention = CheckRetention();
        foreach (var tracker in order)
        {
            Guarded(tracker, call);
            if (retention is { } day)
            {
                Guarded(tracker, t => t.TrackCustomEvent(day.EventName, day.ParameterName, day.Timestamp));
            }
        }
    }

    private void ForwardPlain(Action<IAnalyticsTracker> call)
    {
        // Nothing may register a back end from inside a forwarded call: changing the list ends
        // this enumeration with an exception that Guarded does not catch.
        foreach (var tracker in order)
        {
            Guarded(tracker, call);
        }
    }

    private (string EventName, string ParameterName, long Timestamp)? CheckRetention()
    {
        if (User is null)
        {
            return null;
        }

        try
        {
            return RetentionDays.TryGetCurrentDayRetention(User, RetentionDaysToLog);
        }
        catch (Exception failure)
        {
            // A failed lookup counts as no retention day, so the call that prompted it is still
            // forwarded.
            Dbg.Get().LogError("The retention day could not be recorded", failure);
            return null;
        }
    }

    private static void Guarded(IAnalyticsTracker tracker, Action<IAnalyticsTracker> call)
    {
        try
        {
            // Only what is thrown before the call returns is caught here; a task that a back end
            // starts and leaves running fails outside this guard.
            call(tracker);
        }
        catch (Exception failure)
        {
            Dbg.Get().LogError($"Analytics back end {tracker.GetType().Name} failed", failure);
        }
    }
}
