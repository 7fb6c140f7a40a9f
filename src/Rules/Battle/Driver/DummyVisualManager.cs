using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>A presentation that shows nothing and never makes the battle wait: battles run on the clock alone.</summary>
public sealed class DummyVisualManager : IVisualManager
{
    public void Init(BattleManager battle)
    {
    }

    public void InitScreen()
    {
    }

    public Task WaveTransitionIn(int waveNumber, int waveCount) => Task.CompletedTask;

    public Task WaveTransitionDuring() => Task.CompletedTask;

    public Task WaveTransitionOut() => Task.CompletedTask;

    public void ReceiveCashBack(CashBack cashBack, Unit deadUnit)
    {
    }

    public void FollowWithCamera(Unit? unit)
    {
    }

    public void SetUnitTapAction(Unit unit, Action? onTap)
    {
    }

    public void ClearVisualTriggers(Unit unit)
    {
    }
}
