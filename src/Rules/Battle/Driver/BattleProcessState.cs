using PortKelm.Core.Services;
using PortKelm.Engine.Context;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>
/// What outlives a battle: the auto-play switch, the battle speed and its settings. It lives in the game's context,
/// so every game, and every test, has its own.
/// </summary>
internal sealed class BattleProcessState : IBattleSpeedPreference
{
    private int storedSpeed;

    public static BattleProcessState Current => EngineContext.Current.Slot(() => new BattleProcessState());

    public bool AutoPlay { get; set; }

    public BattleSpeed BattleSpeed { get; set; }

    public BattleSettings Settings { get; set; } = new();

    /// <summary>The preference store of the game when one is registered, else one kept in memory.</summary>
    public IBattleSpeedPreference SpeedPreference =>
        ServiceLocator.HasService<IBattleSpeedPreference>() ? ServiceLocator.GetService<IBattleSpeedPreference>() : this;

    public int Read() => storedSpeed;

    public void Write(int speed) => storedSpeed = speed;
}
