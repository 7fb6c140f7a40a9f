using PortKelm.Core.Bus;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Driver.Headless;

/// <summary>
/// Plays one battle without a window on the engine's clock. It stands in for the app around the battle (world,
/// formulas, cash back) and fails on any logged error, when the battle runs out of things to wait for before it
/// ends, and when it runs longer than a turn limit.
/// </summary>
public sealed class HeadlessBattle : IDisposable
{
    private const double FrameStep = 1.0 / 60;
    private const double DueSlack = 1e-9;

    private readonly EngineContext context;
    private readonly List<string> errors = [];
    private readonly ILogSink previousSink;
    private BattleRecord? record;
    private bool forceQuit;

    public HeadlessBattle(ScriptedBattleFlow flow, IVisualManager? presentation = null)
    {
        context = EngineContext.Current;
        Flow = flow;
        var log = Dbg.Get();
        previousSink = log.Sink;
        log.Sink = new ErrorCatcher(previousSink, errors);
        context.Errors.Handler = error => errors.Add(error.ToString());
        RegisterSessionServices(flow);
        Signals.Get<TurnEndSignal>().AddListener(CountTurn);
        Signals.Get<VisualEventSignal>().AddListener(Record);
        Manager = new BattleManager();
        Manager.BattleEnd += Finish;
        Manager.Init(flow, presentation ?? new DummyVisualManager());
    }

    public BattleManager Manager { get; }

    public ScriptedBattleFlow Flow { get; }

    /// <summary>Every battle event sent, in order.</summary>
    public List<VisualEvent> Events { get; } = [];

    /// <summary>Whether <see cref="Events"/> keeps every event; long runs that only count can turn it off.</summary>
    public bool RecordEvents { get; init; } = true;

    public int Turns { get; private set; }

    /// <summary>Abilities run, counted by their start events.</summary>
    public int AbilitiesRun { get; private set; }

    public IReadOnlyList<string> Errors => errors;

    public int TurnLimit { get; init; } = 2000;

    /// <summary>Starts the battle and plays it to its end.</summary>
    public BattleRecord Play()
    {
        Manager.Start();
        return RunUntilEnd();
    }

    /// <summary>Plays on until the battle has raised its end.</summary>
    public BattleRecord RunUntilEnd()
    {
        RunUntil(() => record is not null);
        return record!;
    }

    public bool WasForceQuit => forceQuit;

    /// <summary>Runs frames until the condition holds; fails when the battle is stuck, too long or logged an error.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var host = context.Host;
        while (!condition())
        {
            ThrowOnErrors();
            if (!host.HasFrameWork && host.NextDueIn is null && record is not null)
            {
                throw new InvalidOperationException("The battle ended before the awaited moment came.");
            }

            if (!host.HasFrameWork && host.NextDueIn is null)
            {
                throw new BattleStuckException($"Nothing left to wait for after {Turns} turns, and the battle has not ended ({Where()}).");
            }

            if (Turns > TurnLimit)
            {
                throw new BattleStuckException($"The battle ran past {TurnLimit} turns ({Where()}).");
            }

            host.RunFrame(host.HasFrameWork ? FrameStep : Math.Max(FrameStep, host.NextDueIn!.Value + DueSlack));
        }

        ThrowOnErrors();
    }

    public void Dispose()
    {
        Signals.Get<TurnEndSignal>().RemoveListener(CountTurn);
        Signals.Get<VisualEventSignal>().RemoveListener(Record);
        Manager.Dispose();
        Dbg.Get().Sink = previousSink;
        context.Errors.Handler = null;
    }

    private string Where()
    {
        var current = Manager.TurnSystem?.CurrentUnit;
        var standing = string.Join(", ", Manager.TurnSystem?.AliveUnits.Select(unit => $"{unit.Id}:{unit.Health}") ?? []);
        var recent = string.Join(" ", Events.Where(e => e.eventType == VisualEventType.AbilityStart).TakeLast(8)
            .Select(e => $"{e.unit?.Id}:{e.sourceAbility}"));
        return $"wave {Manager.WaveNumber}, turn of {current?.Id} played by {(current is null ? "nobody" : Manager.IsAISide(current.Side) ? "the AI" : "the player")}, standing {standing}, last abilities {recent}";
    }

    private static void RegisterSessionServices(ScriptedBattleFlow flow)
    {
        var factory = new WorldFactory();
        factory.OverrideWorldInMemory(flow.World);
        ServiceLocator.Register<IWorldFactory>(factory);
        ServiceLocator.Register<IUnitCalculator>(new UnitCalculator(flow.World, new GearTools(flow.User, flow.World)));
        if (!ServiceLocator.HasService<ICashBackCalculator>())
        {
            ServiceLocator.Register<ICashBackCalculator>(new CashBackCalculator(flow.World));
        }
    }

    private void ThrowOnErrors()
    {
        if (errors.Count > 0)
        {
            throw new BattleErrorException(string.Join(Environment.NewLine, errors));
        }
    }

    private void CountTurn(Units.Unit unit) => Turns++;

    private void Record(VisualEvent visualEvent)
    {
        if (RecordEvents)
        {
            Events.Add(visualEvent);
        }

        if (visualEvent.eventType == VisualEventType.AbilityStart)
        {
            AbilitiesRun++;
        }
    }

    private void Finish(BattleRecord battleRecord, bool isForceQuit)
    {
        record = battleRecord;
        forceQuit = isForceQuit;
    }

    /// <summary>Passes every line on, and keeps the errors.</summary>
    private sealed class ErrorCatcher(ILogSink inner, List<string> errors) : ILogSink
    {
        public void Write(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }

            inner.Write(level, text);
        }
    }
}

/// <summary>The battle could not go on: nothing was left to wait for, or it ran past its turn limit.</summary>
public sealed class BattleStuckException(string message) : Exception(message);

/// <summary>The battle logged an error or failed in a task.</summary>
public sealed class BattleErrorException(string message) : Exception(message);
