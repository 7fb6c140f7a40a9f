/*
 * Holds the game's definition tables, mostly keyed by text id, together with the constants other
 * rules use to address them. Json.NET creates the object through the marked constructor and then
 * sets the remaining fields; LoadDefaultObjects adds the derived entries, after which
 * WorldValidator can check references between tables. The fields are public and writable, so
 * nothing but convention keeps the world unchanged once it is in use.
 */
using Newtonsoft.Json;
using PortKelm.Core.Collections;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Stats;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Summons;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.Tutorials;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.Unlocks;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Rules.Data.World;

/// <summary>
/// The root of every static game definition, read from one document, completed once by
/// <see cref="LoadDefaultObjects"/> and never changed afterwards.
/// </summary>
public sealed partial class WorldData
{
    public const int NO_UNIT_ID = 0;
    public const int GEAR_PREVIEW_UNIT_ID = -99;
    public const int MAX_BATTLE_POSITIONS = 4;
    /// <summary>
    /// WorldValidator warns when a story boss wave has more support units than this.
    /// </summary>
    public const int MAX_SUPPORT_UNITS = 2;
    /// <summary>
    /// This id and the six after it are reserved: a status effect read under one of them is
    /// replaced by the built-in during completion.
    /// </summary>
    public const string BODYGUARDING_EFFECT_ID = "__bodyguarding_effect__";
    public const string GUARDED_BY_BODYGUARD_EFFECT_ID = "__guardedby_effect__";
    public const string SEDUCED_BY_EFFECT_ID = "__seduced_effect__";
    public const string SEDUCING_EFFECT_ID = "__seducing_effect__";
    public const string NOT_TODAY_INVINCIBLE_EFFECT_ID = "__nottoday_invincible_effect__";
    public const string KAMIKAZE_GRENADE_EFFECT_ID = "__kamikaze_grenade__";
    public const string SPEED_ON_HEALTH_LOSS_EFFECT_ID = "__speed_on_health_loss__";
    public const string ATTACK_ACTION_ID = AbilityDefinition.ATTACK_ACTION_ID;
    /// <summary>
    /// The placeholder takes the chapter number, and the result must match a key of
    /// gearLocationTable exactly, so both have to change together.
    /// </summary>
    public const string SM_CHAPTER_TEMPLATE = "SM_Chapter_{0}";
    public const string HIRING_TOKEN_1_3 = "hiring_token_1_3";
    public const string HIRING_TOKEN_3_5 = "hiring_token_3_5";
    public const string HIRING_TOKEN_4_5 = "hiring_token_4_5";
    public const string SUMMON_HC_INF_SUMMON_ID = "SummonHC";
    public const string HIRING_TOKEN_PAGE_3_5 = "hiring_token_page_3_5";
    public const string HIRING_TOKEN_PAGE_4_5 = "hiring_token_page_4_5";
    public const string CONSUMABLE_XP_MATRIX = "xp_consumable";
    public const string CONSUMABLE_RANK_MATRIX = "rank_consumable";
    public const string BLACK_MARKET_ID = "BlackMarket";
    public const string CASH_SHOP_MARKET_ID = "CashShop";
    public const int GOAL_DAY = 1;
    public const int GOAL_WEEK = 7;
    /// <summary>
    /// Four times GOAL_WEEK, not the length of a calendar month.
    /// </summary>
    public const int GOAL_MONTH = 28;
    public const float XP_BOOSTER_MULTIPLIER = 2.0f;
    public const string XP_BOOSTER_GENERIC_ID = "xp_booster";
    public const string MULTIPLAY_TOKEN_ID = "multi_play_token";
    public const int MULTIPLAY_BATTLE_TOKEN_COST = 1;
    public const string FirstGuaranteedSummon1_3 = "FirstGuaranteedSummon1_3";
    public const string FirstGuaranteedSummon3_5 = "FirstGuaranteedSummon3_5";

    /// <summary>The five colour dungeons; the order fixes their rotation.</summary>
    public static readonly IReadOnlyList<BattleType> ALL_DUNGEONS =
    [
        BattleType.AwakeningRed, BattleType.AwakeningBlue, BattleType.AwakeningYellow, BattleType.AwakeningDark,
        BattleType.AwakeningLight,
    ];

    public int version;
    public StringKeyAwareDictionary<UnitDefinition> units = [];
    /// <summary>
    /// After completion this also holds the leader skills under their own ids, so ids must be
    /// unique across both sections.
    /// </summary>
    public StringKeyAwareDictionary<AbilityDefinition> abilities = [];

    /// <summary>
    /// Still a field so that the section can be read; using it elsewhere raises the obsolete
    /// warning that the merge step suppresses.
    /// </summary>
    [Obsolete("Leader skills are merged into abilities when the world is completed; read abilities instead.")]
    public StringKeyAwareDictionary<LeaderSkillDefinition> leaderSkills = [];

    public StringKeyAwareDictionary<ActionDefinition> actions = [];
    public StringKeyAwareDictionary<StatusEffectDefinition> statusEffects = [];
    public StatsData stats;
    public CharacterTraitData traits;
    public StringKeyAwareDictionary<StoryMissionDefinition> storyMissions = [];
    public Dictionary<BattleType, DungeonDefinition> dungeons = [];
    public StringKeyAwareDictionary<List<WeightItemChance>> weightTable = [];
    public StringKeyAwareDictionary<DropDefinition> drops = [];
    public StringKeyAwareDictionary<SummonDefinition> summons = [];
    /// <summary>
    /// Nullable sections like this one have no default and stay null when the document leaves them
    /// out, so readers must test them. The tables that start as empty collections need no such test
    /// in that case.
    /// </summary>
    public SummonEconomy? summonEconomy;
    public StringKeyAwareDictionary<FusionRecipeDefinition> fusionRecipes = [];
    public StringKeyAwareDictionary<ItemDefinition> items = [];
    public ItemPricingDefinition itemPricing = [];
    public StringKeyAwareDictionary<UnlockDefinition>? unlocks;
    public PlayerLevelDefinition playerLevels = new();
    public VisualPresets visualPresets;
    public Timers timers = new();
    /// <summary>
    /// Starts with an entry for every GameMode, so a lookup by mode succeeds even when the document
    /// has no such section.
    /// </summary>
    public Dictionary<GameMode, GameModeModificators> modificators = Enum.GetValues<GameMode>().ToDictionary(m => m, _ => new GameModeModificators());
    public StringKeyAwareDictionary<AwakeningDefinition> awakening = [];
    public List<StartingGearDefinition> startingGear = [];
    public StringKeyAwareDictionary<GearSetDefinition> gearSets = [];
    public GearGrades? gearGrades;
    public StringKeyAwareDictionary<StringKeyAwareDictionary<float>> gearLocationTable = [];
    public StringKeyAwareDictionary<StringKeyAwareDictionary<float>> gearRarityTable = [];
    public GearEconomy? gearEconomy;
    public StringKeyAwareDictionary<GearProfile> gearProfiles = [];
    public StringKeyAwareDictionary<StaticGearDefinition> staticGear = [];
    public AwakeEconomy? awakeEconomy;
    public StringKeyAwareDictionary<GoalDefinition> goals = [];
    public Dictionary<int, Dictionary<Difficulty, List<PotentialDropDefinition>>>? storyDropInfo;
    public Dictionary<BattleType, List<PotentialDropDefinition>> dungeonDropInfo = [];
    /// <summary>
    /// Filled by LoadChapters with the distinct chapter numbers in ascending order.
    /// </summary>
    public List<int> chapters = [];
    public StringKeyAwareDictionary<TutorialDefinition> tutorial = [];
    /// <summary>
    /// Its consumableXp tables are rebuilt during completion, when the colour dungeon templates
    /// give way to tables per mission.
    /// </summary>
    public ConsumableDefinition consumable = new();
    public CashShopDefinition cashShop = [];
    public GlobalData globals = new();
    /// <summary>
    /// Gets one rotation event per entry of ALL_DUNGEONS, keyed by the dungeon's enum name.
    /// </summary>
    public StringKeyAwareDictionary<GameEventDefinition> defaultGameEvents = [];

    /// <summary>
    /// Takes the three sections that have no initializer; Json.NET matches them to the document by
    /// parameter name.
    /// </summary>
    [JsonConstructor]
    public WorldData(StatsData stats, CharacterTraitData traits, VisualPresets visualPresets)
    {
        this.stats = stats;
        this.traits = traits;
        this.visualPresets = visualPresets;
        // The other sections are set only after this constructor returns, so the tables reachable
        // through "this" are still at their defaults here.
        Tools = new WorldTools(this);
    }

    /// <summary>Cached views of the story missions.</summary>
    [JsonIgnore]
    public WorldTools Tools { get; }
}
