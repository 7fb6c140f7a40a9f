using PortKelm.Core.Build;
using PortKelm.Engine.Context;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>
/// What outlives a battle: the auto-play switch, the battle speed and the speeds' time scales. It lives in the
/// game's context, so every game, and every test, has its own.
/// </summary>
internal sealed class BattleProcessState
{
    public static BattleProcessState Current => EngineContext.Current.Slot(() => new BattleProcessState());

    public bool AutoPlay { get; set; }

    public BattleSpeed BattleSpeed { get; set; }

    public BattleSettings Settings { get; set; } = new();

    public float TimeScaleOf(BattleSpeed speed) => speed switch
    {
        BattleSpeed.Fast => Settings.FastBattleSpeed,
        BattleSpeed.SuperFast => Settings.SuperFastBattleSpeed,
        _ => Settings.StandardBattleSpeed,
    };
}
