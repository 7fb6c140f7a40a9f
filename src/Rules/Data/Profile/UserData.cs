using Newtonsoft.Json;
using PortKelm.Rules.Data.Arena;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Inbox;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.Units;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Data.Profile;

/// <summary>
/// The stored profile. The file holds one key per property, in declaration order; reading pours a file into
/// a fresh object, so a key an older file lacks keeps the default set here.
/// </summary>
public class UserData : IUserData
{
    public UserData(DateTimeOffset currentTime)
    {
        JoinedTimestamp = currentTime.ToUnixTimeMilliseconds();
        Tools = new UserTools(this);
    }

    public string Key { get; set; } = "new";

    public string? SessionKey { get; set; }

    public string? Id { get; set; }

    public string Name { get; set; } = "Player";

    public int Level { get; set; }

    public int XP { get; set; }

    public int BundleCode { get; set; }

    public Dictionary<int, UnitInfo> Units { get; set; } = [];

    public List<int> Team { get; set; } = [];

    public Dictionary<BattleType, List<int>> SideTeams { get; set; } = [];

    public Dictionary<int, GearInfo> Gear { get; set; } = [];

    public int Energy { get; set; }

    public long JoinedTimestamp { get; set; }

    public int SC { get; set; }

    public int HC { get; set; }

    public Dictionary<string, int> Items { get; set; } = [];

    public Dictionary<string, Timer> TimedItems { get; set; } = [];

    public UserProgress Progress { get; set; } = new();

    public InboxCollection Inbox { get; } = new();

    public PvpArena Arena { get; } = new();

    public string? CurrentMissionId { get; set; }

    /// <summary>The battle started and not yet finished; still set at start-up, it marks an interrupted battle.</summary>
    public BattleSetup? LastBattleStarted { get; set; }

    public int UnitInstanceCounter { get; set; }

    public int GearInstanceCounter { get; set; }

    public long NextRequestId { get; set; } = -1;

    public List<Timer> Timers { get; } = [];

    public Dictionary<string, ShopData> Shops { get; } = [];

    public Consent Consent { get; set; } = new();

    public bool New { get; set; }

    public bool Test { get; set; }

    public int SessionCounter { get; set; }

    public int TotalSessionTime { get; set; }

    [JsonIgnore]
    public UserTools Tools { get; }

    [JsonIgnore]
    public VolatileUserData VolatileData { get; } = new();
}
