/*
 * Reports sessions, payments, progress and install data to the event-analytics client, partly
 * under the names in EventAnalyticsNames and partly under those in AnalyticsEvent. After boot,
 * InitialiseAfterBoot waits for CanStartInit to raise a flag, sets up the client and only then
 * stores the user, which opens the gate in Log. Events given as pairs go through Send, which
 * converts their values, and then Log; events built as dictionaries go straight to Log and must
 * already hold values the service takes. SessionEnd and SessionPause do nothing until SessionStart
 * has run with a profile.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using PortKelm.Core.Logging;
using PortKelm.Engine.Time;
using PortKelm.Rules.Actions.Analytics.Local;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;
using Names = PortKelm.Rules.Actions.Analytics.Local.EventAnalyticsNames;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// The event-analytics back end. Its client starts once the platform's dependency check allows it, at most 30
/// seconds after boot; every call before that start has finished, or after it failed, is dropped.
/// </summary>
public sealed class FirebaseAnalyticsTracker : BaseAnalyticsTracker
{
    private const double InitTimeoutSeconds = 30;

    private IEventAnalyticsClient? client;
    private IUser? user;
    /// <summary>
    /// Assigned before the client is set up and before user, so it can be filled while the back end
    /// is still closed; user, not this field, tells whether events may go out.
    /// </summary>
    private WorldData? world;
    /// <summary>
    /// Volatile so that the waiting loop sees the change even if CanStartInit is called on another
    /// thread.
    /// </summary>
    private volatile bool canInit;
    private bool sessionStarted;
    private long sessionStartMs;

    /// <summary>The service client; the local recorder unless set before the object starts.</summary>
    public IEventAnalyticsClient Client
    {
        get => client ??= new LocalEventAnalyticsClient(AnalyticsRecorder.Current);
        init => client = value;
    }

    /// <summary>True once the client has started and the profile is known.</summary>
    public bool IsInitialised => user is not null;

    /// <summary>
    /// Only raises the flag; the loop in WaitForDependencies notices it on a later frame. If it is
    /// raised before boot ends, there is no wait at all.
    /// </summary>
    public override void CanStartInit() => canInit = true;

    /// <summary>
    /// Waits, a frame at a time, for the dependency check, then starts the client for the session's profile.
    /// A failure, the time-out included, is logged and leaves the back end idle.
    /// </summary>
    public async Task InitialiseAfterBoot()
    {
        try
        {
            // The wait comes first so that the client is not set up before the check has passed.
            // The session is read afterwards, so the profile and world are those current at the
            // end of the wait.
            await WaitForDependencies();
            var profile = SessionAsync.Current?.User ?? throw new InvalidOperationException("There is no profile to report on");
            world = SessionAsync.Current.World ?? throw new InvalidOperationException("There is no world to report on");
            SetUpClient(profile, world);
            // Stored last: if setting up the client throws, user stays null and events go on being
            // dropped.
            user = profile;
        }
        catch (Exception failure)
        {
            // The exception ends here, so the boot handler's task completes normally. A dependency
            // check that passes after the time-out changes nothing unless this method is run
            // again.
            Dbg.Get().LogError(failure);
        }
    }

    public override void SessionStart()
    {
        if (user is not { } profile)
        {
            return;
        }

        sessionStartMs = StandardData.NowMs();
        if (StandardData.ProfileIsNewThisRun)
        {
            Send(AnalyticsEvent.first_run, ("timestamp", profile.JoinedTimestamp / 1000));
        }

        // SessionData has already converted its values, so this goes to Log directly and not
        // through Send.
        Log(AnalyticsEvent.zorvu_session_start, SessionData(profile));
        sessionStarted = true;
    }

    public override void SessionEnd()
    {
        if (user is not { } profile || !sessionStarted)
        {
            return;
        }

        var duration = StandardData.SecondsSince(sessionStartMs);
        var data = SessionData(profile);
        // Cast by hand because a value added after SessionData has run no longer passes through
        // Parameter.
        data["session_duration"] = (long)duration;
        Log(AnalyticsEvent.zorvu_session_end, data);
        // Receives the same duration that was just sent, so the event and the play-time total do
        // not drift apart.
        SessionPlayTime.AddOnce(profile, duration);
    }

    public override void SessionPause(bool paused)
    {
        if (sessionStarted)
        {
            Send(AnalyticsEvent.zorvu_session_pause, ("paused", Text(paused)));
        }
    }

    public override void TrackTutorialStep(string stepName, int stepNumber, string action, int secondsFromLastStep) =>
        Send(AnalyticsEvent.tutorial_step, ("step_name", stepName), ("step_number", stepNumber), ("action", action),
            ("time_from_last_step_start", secondsFromLastStep));

    public override void TrackLevelStart(string missionId) => Send(Names.LevelStart, (Names.LevelName, missionId));

    /// <summary>
    /// The result and the unfinished flag are sent as text: a level lost at wave 7 gives success
    /// "false", mission_wave 7 and is_unfinished "false".
    /// </summary>
    public override void TrackLevelEnd(string missionId, bool victory, int waveReached, bool unfinished) =>
        Send(Names.LevelEnd, (Names.LevelName, missionId), (Names.Success, Text(victory)), ("mission_wave", waveReached),
            ("is_unfinished", Text(unfinished)));

    /// <summary>
    /// The decimal is turned into text here because Parameter would pass it on unchanged, and the
    /// service does not take that type. The invariant culture makes 4.99 "4.99" on any device.
    /// </summary>
    public override void TrackPayment(string type, string productId, string baseCost, string grossAmountText, decimal grossAmount, string currencyCode) =>
        Send(AnalyticsEvent.payment, ("type", type), ("productId", productId), ("base_cost", baseCost), ("gross_amount", grossAmount.ToString(CultureInfo.InvariantCulture)),
            ("gross_amount_string", grossAmountText), ("currency", currencyCode));

    // A hard-currency spend is also a virtual payment; the amount bought is not sent.
    public override void TrackPaymentHC(string productId, int price, int amount) =>
        TrackVirtualPayment(productId, productId, productId, price, CurrencyType.HC, 1);

    /// <summary>
    /// Uses the service's own spend event, with the cause as the item name. The item count is sent
    /// here, and for a hard-currency spend it is the fixed 1 passed by TrackPaymentHC.
    /// </summary>
    public override void TrackVirtualPayment(string cause, string entity, string entityId, int price, CurrencyType currency, int itemAmount) =>
        Send(Names.SpendVirtualCurrency, (Names.ItemName, cause), (Names.VirtualCurrencyName, currency.ToString()), (Names.Value, price),
            ("entity", entity), ("entity_id", entityId), ("amount", itemAmount));

    public override void TrackAdView(AdViewActionType action, string location, AdViewType type, List<(string RewardName, int Amount)> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var data = new Dictionary<string, object?> { ["action"] = action.ToString(), ["type"] = type.ToString(), ["location"] = location };
        for (var i = 0; i < rewards.Count; i++)
        {
            // The index keeps two rewards of the same name apart, where otherwise the second would
            // overwrite the first. The cast is needed because this dictionary skips Parameter.
            data[$"reward_{i}_{rewards[i].RewardName}"] = (long)rewards[i].Amount;
        }

        Log(AnalyticsEvent.virtual_payment, data);
    }

    public override void TrackShopOpened() => Send(AnalyticsEvent.shop_opened);

    public override void TrackShopItemClicked(string priceType, int price, string id, string rarity) =>
        Send(AnalyticsEvent.shop_item_clicked, ("price_type", priceType), ("price", price), ("id", id), ("rarity", rarity));

    public override void TrackAppsFlyerInstall(JObject conversionData)
    {
        ArgumentNullException.ThrowIfNull(conversionData);
        // Only a first launch is reported. The string cast turns a JSON true into "True", so
        // lower-casing lets the boolean and the texts "true" and "True" all pass; a missing or
        // null field gives null and stops here. The gate is checked here as well because the
        // SetUserProperty calls below do not go through Log.
        if (!IsInitialised || ((string?)conversionData["is_first_launch"])?.ToLowerInvariant() != "true")
        {
            return;
        }

        // Every field is passed on, each as text, with no list of allowed names.
        Log(AnalyticsEvent.appsflyer_install, conversionData.Properties().ToDictionary(p => p.Name, p => (object?)p.Value.ToString()));
        // The same facts are also set as user properties, which describe the player and not just
        // this one event; a missing field is set as empty text.
        Client.SetUserProperty("af_status", Field(conversionData, "af_status"));
        Client.SetUserProperty("af_media_source", Field(conversionData, "media_source"));
        Client.SetUserProperty("af_campaign", Field(conversionData, "campaign"));
        Send(Names.CampaignDetails, (Names.Source, "AppsFlyer"), (Names.Campaign, Field(conversionData, "campaign")),
            (Names.Medium, Field(conversionData, "media_source")), ("af_status", Field(conversionData, "af_status")),
            (Names.AdNetworkClickId, Field(conversionData, "advertising_id")));
    }

    public override void TrackGoalClaimed(string goalType, string goalId) => Send(AnalyticsEvent.goal_claimed, ("goal_type", goalType), ("goal_id", goalId));

    /// <summary>
    /// Declared on this class and not an override, so a caller needs this concrete type to reach
    /// it.
    /// </summary>
    public void TrackGoalUnlock(string goalType, string id) => Send(Names.UnlockAchievement, (Names.AchievementId, id), ("achievement_type", goalType));

    public override void TrackUnitAwakened(string unitId, int rank, int awakeLevel) =>
        Send(AnalyticsEvent.unit_awakened, ("unit_id", unitId), ("rank", rank), ("awake_level", awakeLevel));

    /// <summary>
    /// Binds to the string overload of Send, so the name is not checked against AnalyticsEvent; the
    /// value is already a 64-bit number.
    /// </summary>
    public override void TrackCustomEvent(string eventName, string parameterName, long value) => Send(eventName, (parameterName, value));

    public override void TrackGearEquipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(AnalyticsEvent.gear_equipped, gearSetId, slot, mainStat, rarity, grade);

    public override void TrackGearUnequipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(AnalyticsEvent.gear_unequipped, gearSetId, slot, mainStat, rarity, grade);

    public override void TrackGearPowerUp(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(AnalyticsEvent.gear_powered_up, gearSetId, slot, mainStat, rarity, grade);

    /// <summary>
    /// Without a session root no handler is registered, and the back end stays idle.
    /// </summary>
    protected override void StartMe() => SessionAsync.Root?.AddBootFinishedHandler(InitialiseAfterBoot);

    private async Task WaitForDependencies()
    {
        // The deadline is fixed once, when the wait begins, so time spent in boot does not count
        // against it.
        var giveUpAt = Clock.UnscaledTime + InitTimeoutSeconds;
        while (!canInit)
        {
            // Checked only while the flag is still down, so a flag raised by the frame on which
            // the time runs out still counts as success.
            if (Clock.UnscaledTime >= giveUpAt)
            {
                throw new TimeoutException("Firebase init timeout");
            }

            await Clock.NextFrame();
        }
    }

    private void SetUpClient(IUser profile, WorldData data)
    {
        // Applied before the id and the properties, so the player's consent to the terms governs
        // collection from the first call. It is read once per set-up.
        Client.SetCollectionEnabled(profile.Consent.HasConsent(Consent.ConsentType.Terms));
        Client.SetUserId(profile.Id);
        Client.SetUserProperty("test_user", Text(profile.Test));
        foreach (var (name, value) in StandardData.Device().Concat(StandardData.Build(data.version)))
        {
            // User properties are text: numbers are formatted with the invariant culture, and a
            // null becomes an empty string.
            Client.SetUserProperty(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);
        }

        Client.SetUserProperty("dev", "false");
    }

    /// <summary>
    /// Needs world, so the callers check user first. Every value is converted here, which is why
    /// the result can go to Log as it is.
    /// </summary>
    private Dictionary<string, object?> SessionData(IUser profile) =>
        StandardData.Player(profile, world!).ToDictionary(pair => pair.Key, pair => Parameter(pair.Value));

    /// <summary>
    /// Slot and grade are sent as text, so slot 2 arrives as "2" and not as a number; Parameter
    /// leaves text alone.
    /// </summary>
    private void Gear(AnalyticsEvent name, string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade) =>
        Send(name, ("gear_set_id", gearSetId), ("slot", Text(slot)), ("main_stat", mainStat.ToString()), ("rarity", rarity.ToString()),
            ("grade", Text(grade)));

    private void Send(AnalyticsEvent name, params (string Key, object? Value)[] parameters) => Send(name.ToString(), parameters);

    /// <summary>
    /// The dictionary is built before Log checks the gate, so a repeated key throws even while the
    /// back end is idle.
    /// </summary>
    private void Send(string name, params (string Key, object? Value)[] parameters) =>
        Log(name, parameters.ToDictionary(pair => pair.Key, pair => Parameter(pair.Value)));

    private void Log(AnalyticsEvent name, Dictionary<string, object?> parameters) => Log(name.ToString(), parameters);

    /// <summary>
    /// LogEvent is called only here, so this one check covers every event.
    /// </summary>
    private void Log(string name, Dictionary<string, object?> parameters)
    {
        if (IsInitialised)
        {
            Client.LogEvent(name, parameters);
        }
    }

    // The service takes text and 64-bit whole numbers only.
    private static object? Parameter(object? value) => value switch
    {
        int number => (long)number,
        bool flag => Text(flag),
        _ => value,
    };

    /// <summary>
    /// Lower case on purpose of the format: bool.ToString() would give "True" and "False".
    /// </summary>
    private static string Text(bool value) => value ? "true" : "false";

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing key and a JSON null both come out as empty text, so callers never pass null to the
    /// client.
    /// </summary>
    private static string Field(JObject data, string key) => (string?)data[key] ?? string.Empty;
}
