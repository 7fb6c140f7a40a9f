/*
 * Sets the contract for the player's stored state, which IUser extends for the running session and
 * ProfileFile serializes through that interface. Collections and nested objects have no setter
 * here, so code holding this interface changes their contents in place, while plain values are
 * mostly assigned directly.
 */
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

/// <summary>The stored profile: everything the game keeps about the player.</summary>
public interface IUserData
{
    string Key { get; set; }

    string? SessionKey { get; set; }

    string? Id { get; set; }

    string Name { get; set; }

    int Level { get; set; }

    int XP { get; set; }

    int Energy { get; set; }

    long JoinedTimestamp { get; }

    int BundleCode { get; set; }

    int SC { get; set; }

    int HC { get; set; }

    Dictionary<int, UnitInfo> Units { get; }

    List<int> Team { get; }

    /// <summary>
    /// Keyed by battle type rather than game mode, so AwakeningBlue and AwakeningRed can hold
    /// different teams although both map to GameMode.Dungeon.
    /// </summary>
    Dictionary<BattleType, List<int>> SideTeams { get; }

    BattleSetup? LastBattleStarted { get; set; }

    Dictionary<string, int> Items { get; }

    Dictionary<string, Timer> TimedItems { get; }

    Dictionary<int, GearInfo> Gear { get; }

    InboxCollection Inbox { get; }

    PvpArena Arena { get; }

    /// <summary>
    /// May be null, so check it before using it as a mission id.
    /// </summary>
    string? CurrentMissionId { get; set; }

    bool New { get; set; }

    bool Test { get; }

    List<Timer> Timers { get; }

    Dictionary<string, ShopData> Shops { get; }

    UserProgress Progress { get; }

    int UnitInstanceCounter { get; set; }

    int GearInstanceCounter { get; set; }

    long NextRequestId { get; set; }

    Consent Consent { get; }

    int SessionCounter { get; set; }

    int TotalSessionTime { get; set; }

    UserTools Tools { get; }

    VolatileUserData VolatileData { get; }
}
