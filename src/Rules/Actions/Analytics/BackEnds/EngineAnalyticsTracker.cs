/*
 * Turns the game's tracker calls into events on the engine's analytics client: levels and tutorial
 * steps through the client's own methods, other events as named custom events with a dictionary of
 * values. StartMe hooks InitialiseAfterBoot to the end of boot, and that method fills world first
 * and user last. A non-null user is the gate: events are sent through WithProfile, which runs the
 * call only when a profile is there. Nothing is queued, so an event raised too early is lost.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Analytics.Local;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// The back end of the engine's own analytics: standard level and tutorial events, the rest as custom events.
/// Calls before its initialisation at the end of boot are dropped.
/// </summary>
public sealed class EngineAnalyticsTracker : BaseAnalyticsTracker
{
    /// <summary>The attribution facts passed on from install conversion data.</summary>
    public static readonly IReadOnlySet<string> AttributionKeys = new HashSet<string>
    {
        "install_time", "media_source", "campaign", "http_referrer", "shortlink", "af_status", "is_first_launch",
    };

    /// <summary>
    /// Stays null until Client is first read, unless an initialiser has set it.
    /// </summary>
    private IEngineAnalyticsClient? client;
    private IUser? user;
    /// <summary>
    /// Assigned before user, so it is not null whenever a profile is present; SessionData relies on
    /// that.
    /// </summary>
    private WorldData? world;

    /// <summary>The service client; the local recorder unless set before the object starts.</summary>
    public IEngineAnalyticsClient Client
    {
        // The local client is built on the first read and kept, so the recorder it writes to is
        // the one current at that moment.
        get => client ??= new LocalEngineAnalyticsClient(AnalyticsRecorder.Current);
        init => client = value;
    }

    public bool IsInitialised => user is not null;

    /// <summary>
    /// Left empty because this back end waits for no dependency check; the end of boot alone starts
    /// it.
    /// </summary>
    public override void CanStartInit()
    {
    }

    /// <summary>Takes the session's profile and world and gives the service the player id.</summary>
    public Task InitialiseAfterBoot()
    {
        // A missing session, world or profile throws before user is assigned, which leaves the
        // gate closed.
        var session = SessionAsync.Current ?? throw new InvalidOperationException("There is no session to report on");
        world = session.World ?? throw new InvalidOperationException("There is no world to report on");
        var profile = session.User ?? throw new InvalidOperationException("There is no profile to report on");
        Client.SetUserId(profile.Id);
        // Set last, after the player id has been given to the client, so no event can go out ahead
        // of the id.
        user = profile;
        return Task.CompletedTask;
    }

    public override void SessionStart() => WithProfile(profile => Custom(AnalyticsEvent.zorvu_session_start, SessionData(profile)));

    public override void SessionEnd() => WithProfile(profile => Custom(AnalyticsEvent.zorvu_session_end, SessionData(profile)));

    public override void SessionPause(bool paused) => Custom(AnalyticsEvent.zorvu_session_pause, ("paused", paused));

    public override void TrackTutorialStep(string stepName, int stepNumber, string action, int secondsFromLastStep) =>
        WithProfile(_ => Client.TutorialStep(stepNumber, stepName, Data(("action", action), ("time_from_last_step_start", secondsFromLastStep))));

    public override void TrackLevelStart(string missionId) => WithProfile(_ => Client.LevelStart(missionId));

    /// <summary>
    /// Victory is tested first, so it outranks the unfinished flag: victory and unfinished both
    /// true gives LevelComplete, with is_unfinished still true in the data. Without a victory,
    /// unfinished true gives LevelQuit and false gives LevelFail.
    /// </summary>
    public override void TrackLevelEnd(string missionId, bool victory, int waveReached, bool unfinished) => WithProfile(_ =>
    {
        var data = Data(("mission_wave", waveReached), ("is_unfinished", unfinished));
        if (victory)
        {
            Client.LevelComplete(missionId, data);
        }
        else if (unfinished)
        {
            Client.LevelQuit(missionId, data);
        }
        else
        {
            Client.LevelFail(missionId, data);
        }
    });

    /// <summary>
    /// The amount is written with the invariant culture, so 4.99 is sent as "4.99" on a device that
    /// uses a decimal comma; the caller's own text travels beside it in gross_amount_string.
    /// </summary>
    public override void TrackPayment(string type, string productId, string baseCost, string grossAmountText, decimal grossAmount, string currencyCode) =>
        Custom(AnalyticsEvent.payment, ("type", type), ("productId", productId), ("base_cost", baseCost),
            ("gross_amount", grossAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("gross_amount_string", grossAmountText),
            ("currency", currencyCode));

    // A hard-currency spend is also a virtual payment; the amount bought is not sent.
    public override void TrackPaymentHC(string productId, int price, int amount) =>
        TrackVirtualPayment(productId, productId, productId, price, CurrencyType.HC, 1);

    /// <summary>
    /// The item count is part of the tracker's signature but not of this event; the currency goes
    /// out as its enum name.
    /// </summary>
    public override void TrackVirtualPayment(string cause, string entity, string entityId, int price, CurrencyType currency, int itemAmount) =>
        Custom(AnalyticsEvent.virtual_payment, ("cause", cause), ("entity", entity), ("entity_id", entityId), ("price", price),
            ("currency", currency.ToString()));

    public override void TrackAdView(AdViewActionType action, string location, AdViewType type, List<(string RewardName, int Amount)> rewards) =>
        throw new NotImplementedException("Add info about Ad source");

    public override void TrackShopOpened() => Custom(AnalyticsEvent.shop_opened);

    public override void TrackShopItemClicked(string priceType, int price, string id, string rarity) =>
        Custom(AnalyticsEvent.shop_item_clicked, ("price_type", priceType), ("price", price), ("id", id), ("rarity", rarity));

    public override void TrackAppsFlyerInstall(JObject conversionData)
    {
        ArgumentNullException.ThrowIfNull(conversionData);
        // This filter is lazy and runs only when ToDictionary reads it inside WithProfile. Names
        // must match AttributionKeys exactly, case included: from {"campaign":"x","other":1} only
        // campaign is sent. Values become text, and a JSON null becomes an empty string.
        var known = conversionData.Properties().Where(p => AttributionKeys.Contains(p.Name));
        WithProfile(_ => Client.CustomEvent(AnalyticsEvent.appsflyer_install.ToString(), known.ToDictionary(p => p.Name, p => (object?)p.Value.ToString())));
    }

    public override void TrackGoalClaimed(string goalType, string goalId) => Custom(AnalyticsEvent.goal_claimed, ("goal_type", goalType), ("goal_id", goalId));

    public override void TrackUnitAwakened(string unitId, int rank, int awakeLevel) =>
        Custom(AnalyticsEvent.unit_awakened, ("unit_id", unitId), ("rank", rank), ("awake_level", awakeLevel));

    /// <summary>
    /// The name is free text from the caller and need not be a member of AnalyticsEvent.
    /// </summary>
    public override void TrackCustomEvent(string eventName, string parameterName, long value) =>
        WithProfile(_ => Client.CustomEvent(eventName, Data((parameterName, value))));

    public override void TrackGearEquipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(AnalyticsEvent.gear_equipped, gearSetId, slot, mainStat, rarity, grade);

    public override void TrackGearUnequipped(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(AnalyticsEvent.gear_unequipped, gearSetId, slot, mainStat, rarity, grade);

    public override void TrackGearPowerUp(string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade, int level) =>
        Gear(AnalyticsEvent.gear_powered_up, gearSetId, slot, mainStat, rarity, grade);

    /// <summary>
    /// If there is no session root at this point, no handler is registered and nothing in this
    /// class starts the back end later.
    /// </summary>
    protected override void StartMe() => SessionAsync.Root?.AddBootFinishedHandler(InitialiseAfterBoot);

    /// <summary>
    /// Call it only with a profile in hand, as the session events do through WithProfile, because
    /// world is dereferenced without a check. The indexer replaces a key the standard data already
    /// holds instead of throwing.
    /// </summary>
    private Dictionary<string, object?> SessionData(IUser profile)
    {
        var data = StandardData.Player(profile, world!);
        data["game_bundle_code"] = AppVersion.BundleCode;
        data["world_version"] = world!.version;
        data["dev"] = false;
        return data;
    }

    /// <summary>
    /// Gives the three gear events one shape, so a key changed here changes in all of them. Enum
    /// values go out by name, and the level the callers receive is not passed in.
    /// </summary>
    private void Gear(AnalyticsEvent name, string gearSetId, int slot, GearStat mainStat, GearRarity rarity, int grade) =>
        Custom(name, ("gear_set_id", gearSetId), ("slot", slot), ("main_stat", mainStat.ToString()), ("rarity", rarity.ToString()), ("grade", grade));

    /// <summary>
    /// Turns loose pairs into a dictionary and hands over to the overload below; with no pairs, as
    /// for shop_opened, the event carries an empty dictionary.
    /// </summary>
    private void Custom(AnalyticsEvent name, params (string Key, object? Value)[] data) => Custom(name, Data(data));

    private void Custom(AnalyticsEvent name, Dictionary<string, object?> data) => WithProfile(_ => Client.CustomEvent(name.ToString(), data));

    /// <summary>
    /// The profile is handed to the call, so callers use a value already known not to be null.
    /// </summary>
    private void WithProfile(Action<IUser> call)
    {
        if (user is { } profile)
        {
            call(profile);
        }
    }

    /// <summary>
    /// A key given twice makes ToDictionary throw, so the pairs of one event need distinct names;
    /// null values are allowed.
    /// </summary>
    private static Dictionary<string, object?> Data(params (string Key, object? Value)[] data) => data.ToDictionary(pair => pair.Key, pair => pair.Value);
}
