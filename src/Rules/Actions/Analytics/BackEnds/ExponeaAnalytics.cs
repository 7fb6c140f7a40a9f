/*
 * Reports the player, the play sessions and a chosen set of events to the customer-data client.
 * StartMe creates the client and hooks InitialiseAfterBoot to the end of boot; that method fills
 * world, the registration table and, last, user, whose presence opens the way for events. Typed
 * events pass through Send, which consults the table, and then SendByName, which merges in the
 * standard data; custom events enter at SendByName and skip the table. SessionStart has to succeed
 * before SessionEnd or SessionPause does anything.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Analytics.Local;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Actions.Settings;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// The customer-data back end: it identifies the player, keeps the service's own sessions and sends only the
/// events its table switches on, each with the standard data merged in. Calls before its initialisation at
/// the end of boot are dropped.
/// </summary>
public sealed class ExponeaAnalytics : BaseAnalyticsTracker
{
    private static readonly ExponeaEvent[] SwitchedOn =
    [
        ExponeaEvent.first_run, ExponeaEvent.tutorial_step, ExponeaEvent.level_start, ExponeaEvent.level_end,
        ExponeaEvent.payment, ExponeaEvent.virtual_payment, ExponeaEvent.gems_payment,
    ];

    /// <summary>
    /// Listing an event here has the same effect as leaving it out of both lists, as goal_claimed
    /// is, because Send treats a missing entry as off. To enable an event, put its name in
    /// SwitchedOn only: this list is applied second and would win.
    /// </summary>
    private static readonly ExponeaEvent[] SwitchedOff = [ExponeaEvent.shop_opened, ExponeaEvent.shop_item_clicked];

    /// <summary>
    /// Empty until InitialiseAfterBoot runs, so before that Send finds every event switched off.
    /// </summary>
    private readonly Dictionary<ExponeaEvent, bool> registration = [];
    private ICustomerDataClient? client;
    private IUser? user;
    /// <summary>
    /// Assigned before user, which is why Standard can use it unchecked once it has been given a
    /// profile.
    /// </summary>
    private WorldData? world;
    private string platform = string.Empty;
    private int worldVersion;
    /// <summary>
    /// Becomes true only at the end of a SessionStart that had a profile, so it also implies that
    /// user is set.
    /// </summary>
    private bool sessionStarted;
    /// <summary>
    /// Start time in milliseconds, from which SessionEnd works out the duration.
    /// </summary>
    private long sessionStartMs;

    /// <summary>The service client; the local recorder unless set before the object starts.</summary>
    public ICustomerDataClient Client
    {
        get => client ??= new LocalCustomerDataClient(AnalyticsRecorder.Current);
        init => client = value;
    }

    public bool IsInitialised => user is not null;

    public string GetCookieId() => Client.CookieId;

    public string? GetRegisteredId() => Client.RegisteredId;

    /// <summary>
    /// Left empty because this back end does not wait for the dependency check.
    /// </summary>
    public override void CanStartInit()
    {
    }

    /// <summary>Starts the client with the project token from the settings and fills the registration table.</summary>
    public Task InitialiseAfterBoot()
    {
        // The three lookups come before the client is started, so if one is missing the client
        // stays uninitialised and user stays null.
        var session = SessionAsync.Current ?? throw new InvalidOperationException("There is no session to report on");
        world = session.World ?? throw new InvalidOperationException("There is no world to report on");
        var profile = session.User ?? throw new InvalidOperationException("There is no profile to report on");
        Client.Initialize(ServiceSettings.Current.CustomerDataProjectToken, AppVersion.Version);
        platform = Client.Platform;
        worldVersion = world.version;
        foreach (var name in SwitchedOn)
        {
            registration[name] = true;
        }

        foreach (var name in SwitchedOff)
        {
            registration[name] = false;
        }

        // Opens the gate only now that the client, the platform, the world version and the table
        // are ready for Send and Standard.
        user = profile;
        return Task.CompletedTask;
    }

    public override void SessionStart()
    {
        // Without a profile the whole session is skipped: sessionStarted stays false, so the
        // matching SessionEnd sends nothing either.
        if (user is not { } profile)
        {
            return;
        }

        sessionStartMs = StandardData.NowMs();
        // A profile without an id is identified by the client's cookie id. This comes before
        // first_run and the session start, so both follow the identification.
        Client.Identify(string.IsNullOrEmpty(profile.Id) ? Client.CookieId : profile.Id);
        var data = Standard(profile);
        // A new profile's first_run goes out before the session is opened, and it still passes
        // through the table in Send.
        if (StandardData.ProfileIsNewThisRun)
        {
            Send(ExponeaEvent.first_run);
        }

        Client.StartSession(data);
        sessionStarted = true;
    }

    public override void SessionEnd()
    {
        if (user is not { } profile || !sessionStarted)
        {
            return;
        }

        // Measured once, so the event and the play-time total are given the same figure.
        var duration = StandardData.SecondsSince(sessionStartMs);
        var data = Standard(profile);
        data["session_duration"] = duration;
        Client.EndSession(data);
        // Comes after the data was built and sent, so the closing event describes the profile as
        // it was before this call.
        SessionPlayTime.AddOnce(profile, duration);
    }

    public override void SessionPause(bool paused)
    {
        if (sessionStarted)
        {
            // Goes to the client's session status, not to Track, so neither the table nor the
            // standard data applies.
            Client.SessionStatus(paused, new Dictionary<string, object?> { ["paused"] = paused });
        }
    }

    public override void TrackTutorialStep(string stepName, int stepNumber, string action, int secondsFromLastStep) =>
        Send(ExponeaEvent.tutorial_step, ("step_name", stepName), ("step_number", stepNumber), ("action", action),
            ("time_from_last_step_start", secondsFromLastStep));

    public override void TrackLevelStart(string missionId) => Send(ExponeaEvent.level_start, ("mission_id", missionId));

    /// <summary>
    /// There are only two results, so a level left early without victory is sent as "loss" with
    /// is_unfinished true; read both fields to tell it from a defeat.
    /// </summary>
    public override void TrackLevelEnd(string missionId, bool victory, int waveReached, bool unfinished) =>
        Send(ExponeaEvent.level_end, ("mission_id", missionId), ("mission_wave", waveReached), ("level_result", victory ? "win" : "loss"),
            ("is_unfinished", unfinished));

    public override void TrackPayment(string type, string productId, string baseCost, string grossAmountText, decimal grossAmount, string currencyCode) =>
        Send(ExponeaEvent.payment, ("type", type), ("productId", productId), ("base_cost", baseCost), ("gross_amount", grossAmountText),
            ("currency", currencyCode));

    /// <summary>
    /// A hard-currency spend has its own event here, amount included, and is not also sent as a
    /// virtual payment.
    /// </summary>
    public override void TrackPaymentHC(string productId, int price, int amount) =>
        Send(ExponeaEvent.gems_payment, ("productId", productId), ("price", price), ("amount", amount));

    public override void TrackVirtualPayment(string cause, string entity, string entityId, int price, CurrencyType currency, int itemAmount) =>
        Send(ExponeaEvent.virtual_payment, ("cause", cause), ("entity", entity), ("entity_id", entityId), ("price", price), ("currency", currency.ToString()));

    public override void TrackAdView(AdViewActionType action, string location, AdViewType type, List<(string RewardName, int Amount)> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var data = new List<(string Key, object? Value)> { ("action", action.ToString()), ("type", type.ToString()), ("location", location) };
        // The index keeps keys distinct when two rewards share a name: Gold 5 and Gold 10 become
        // reward_0_Gold = 5 and reward_1_Gold = 10. Without it, ToDictionary in SendByName would
        // throw on the second key.
        data.AddRange(rewards.Select((reward, i) => (string.Format(CultureInfo.InvariantCulture, "reward_{0}_{1}", i, reward.RewardName), (object?)reward.Amount)));
        Send(ExponeaEvent.virtual_payment, [.. data]);
    }

    public override void TrackShopOpened() => Send(ExponeaEvent.shop_opened);

    public override void TrackShopItemClicked(string priceType, int price, string id, string rarity) =>
        Send(ExponeaEvent.shop_item_clicked, ("price_type", priceType), ("price", price), ("id", id), ("rarity", rarity));

    /// <summary>
    /// Does nothing, so install conversion data does not reach this service through this class.
    /// </summary>
    public override void TrackAppsFlyerInstall(JObject conversionData)
    {
    }

    public override void TrackGoalClaimed(string goalType, string goalId) => Send(ExponeaEvent.goal_claimed, ("goal_type", goalType), ("goal_id", goalId));

    public override void TrackUnitAwakened(string unitId, int rank, int awakeLevel) =>
        Send(ExponeaEvent.unit_awakened, ("unit_id", unitId), ("rank", rank), ("awake_level", awakeLevel));

    // Custom events, the retention days among them, are not in the table and always go out.
    public override void TrackCustomEvent(string eventName, string parameterName, long value) => SendByName(eventName, [(parameterName, value)]);

    public override void TrackGearEquipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(ExponeaEvent.gear_equipped, gearSetId, slot, mainStat, rarity, grade);

    public override void TrackGearUnequipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(ExponeaEvent.gear_unequipped, gearSetId, slot, mainStat, rarity, grade);

    public override void TrackGearPowerUp(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(ExponeaEvent.gear_powered_up, gearSetId, slot, mainStat, rarity, grade);

    protected override void StartMe()
    {
        // Reading the property creates the client now if none was set, which ties a local client
        // to the recorder current at start, not at the end of boot.
        _ = Client;
        SessionAsync.Root?.AddBootFinishedHandler(InitialiseAfterBoot);
    }

    /// <summary>
    /// Gear events are in neither list, so Send drops them until their names are added to
    /// SwitchedOn.
    /// </summary>
    private void Gear(ExponeaEvent name, string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade) =>
        Send(name, ("gear_set_id", gearSetId), ("slot", slot), ("main_stat", mainStat.ToString()), ("rarity", rarity.ToString()), ("grade", grade));

    private void Send(ExponeaEvent name, params (string Key, object? Value)[] data)
    {
        // A name with no entry reads as false, so a new enum member stays silent until it is
        // switched on.
        if (registration.GetValueOrDefault(name))
        {
            SendByName(name.ToString(), data);
        }
    }

    private void SendByName(string name, (string Key, object? Value)[] data)
    {
        if (user is not { } profile)
        {
            return;
        }

        // The event's own pairs go in first and TryAdd leaves existing keys alone, so the event
        // wins a clash: a custom event whose parameter is called "platform" keeps its own value
        // over the standard one. Two equal keys within the event itself would throw here.
        var properties = data.ToDictionary(pair => pair.Key, pair => pair.Value);
        foreach (var (key, value) in Standard(profile))
        {
            properties.TryAdd(key, value);
        }

        Client.Track(name, properties);
    }

    /// <summary>
    /// Builds a fresh dictionary on each call, so SessionEnd may add its duration without touching
    /// other events.
    /// </summary>
    private Dictionary<string, object?> Standard(IUser profile)
    {
        var data = new Dictionary<string, object?> { ["game_version"] = AppVersion.Version };
        var facts = StandardData.Player(profile, world!)
            .Append(new("game_bundle_code", AppVersion.BundleCode))
            .Append(new("world_version", worldVersion))
            .Append(new("platform", platform))
            .Concat(StandardData.Device())
            .Append(new("country", StandardData.Language()));
        // Later facts replace earlier ones with the same key, so the order of the chain above
        // decides which value survives.
        foreach (var (key, value) in facts)
        {
            data[key] = value;
        }

        return data;
    }
}
