using Newtonsoft.Json;
using PortKelm.Core.Logging;
using PortKelm.Core.Random;
using PortKelm.Engine.Context;
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Actions.Support;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Actions.Rules;

/// <summary>
/// A level-1 profile on the fixture world, inside an action whose time is fixed, with the session's tools and a
/// recording analytics tracker. Any error the test did not take out of the log fails it.
/// </summary>
public sealed class RuleBench : IDisposable
{
    public static readonly DateTimeOffset Start = new(2024, 3, 1, 9, 0, 0, TimeSpan.Zero);

    public RuleBench(WorldData? world = null)
    {
        Context = EngineContext.Create();
        Context.Clock.SetUtcNow(Start.UtcDateTime);
        Dbg.Get().Sink = Log;
        Dbg.EnableAllSections();
        World = world ?? FixtureWorld.Load();
        User = new User(Start) { Level = 1 };
        User.VolatileData.SetCurrentTime(Start);
        Gear = new GearTools(User, World, new MersenneTwister(11L));
        Calc = new UnitCalculator(World, Gear);
        Fusion = new FusionTools(User, World, Calc);
        Goals = new GoalService(User, World);
        Goals.FinishedGoal += goal => Finished.Add(goal.id);
    }

    public EngineContext Context { get; }

    public MemoryLogSink Log { get; } = new();

    public WorldData World { get; }

    public User User { get; }

    public GearTools Gear { get; }

    public UnitCalculator Calc { get; }

    public FusionTools Fusion { get; }

    public GoalService Goals { get; }

    public RecordingTracker Tracker { get; } = new();

    public IRandom Random { get; set; } = new MersenneTwister(5L);

    /// <summary>Goals finished so far, in order.</summary>
    public List<string> Finished { get; } = [];

    public DateTimeOffset Now => User.VolatileData.CurrentTime;

    /// <summary>Moves the device clock and the action's time together.</summary>
    public void At(DateTimeOffset time)
    {
        Context.Clock.SetUtcNow(time.UtcDateTime);
        User.VolatileData.SetCurrentTime(time);
    }

    /// <summary>An owned unit of a kind, at a level and star (the kind's base star by default).</summary>
    public UnitInfo Unit(string kind, int level = 1, int? star = null)
    {
        var unit = UserActionLogicTools.CreateUnit(User, World, kind, level);
        unit.Star = star ?? unit.Star;
        User.Units[unit.Id] = unit;
        return unit;
    }

    /// <summary>An owned piece of the fixture's starter gear, worn by a unit when one is given.</summary>
    public GearInfo Piece(UnitInfo? wornBy = null)
    {
        var piece = UserActionLogicTools.AddGear(User, Gear, World.staticGear["starter_blade"]);
        if (wornBy is not null)
        {
            wornBy.EquippedGear[piece.Slot] = piece.Id;
            piece.EquippedBy = wornBy.Id;
            Gear.InvalidateCache(wornBy.Id, true);
        }

        return piece;
    }

    /// <summary>Dungeon rotations in turn: the first runs now, the others follow a day each.</summary>
    public void RotateDungeons(params BattleType[] dungeons)
    {
        User.VolatileData.SortedGameEvents.Clear();
        for (var turn = 0; turn < dungeons.Length; turn++)
        {
            var start = Start.AddDays(turn - 0.5);
            var frame = new TimeFrame(start, start.AddDays(1));
            User.VolatileData.AddGameEvent(new GameEventInfo(dungeons[turn].ToString(), GameEventType.DungeonRotation, frame));
        }
    }

    /// <summary>The stored form of the profile, to show that a refused action changed nothing.</summary>
    public string Snapshot() => JsonConvert.SerializeObject(User);

    public int Progress(string goalId, GoalEventName eventName) => User.Progress.Goals[goalId].progress[eventName];

    public List<string> TakeErrors()
    {
        var errors = Log.Errors.ToList();
        Log.Clear();
        return errors;
    }

    public void Dispose()
    {
        var unexpected = Log.Errors.ToList();
        Context.Dispose();
        Assert.Empty(unexpected);
    }
}

/// <summary>Battle rewards fixed by the test rather than computed from kills.</summary>
public sealed class FixedRewards(int sc = 0, int hc = 0, int xp = 0) : IGameModeCalculator, ICashBackCalculator
{
    public CashBack CashBack { get; set; }

    public int XP(BattleSetup setup, BattleRecord record) => xp;

    public int SC(BattleSetup setup, BattleRecord record) => sc;

    public int HC(BattleSetup setup, BattleRecord record) => hc;

    public CashBack CalcCashBackPerOneKill(CashBack currentCashBack, CashBackRandom rng) => currentCashBack;

    public CashBack CalculateCashBackRewards(BattleSetup battleSetup, BattleRecord record) => CashBack;
}
