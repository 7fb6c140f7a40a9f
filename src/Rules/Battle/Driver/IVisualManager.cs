using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Rewards;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>The battle as it is shown: the unit figures, the camera, the battle screen and the wave transitions.</summary>
public interface IVisualManager
{
    /// <summary>Binds the presentation to the battle's current turn loop; called again after every wave change.</summary>
    void Init(BattleManager battle);

    /// <summary>Binds the battle screen to the battle at the start of every wave.</summary>
    void InitScreen();

    Task WaveTransitionIn(int waveNumber, int waveCount);

    Task WaveTransitionDuring();

    Task WaveTransitionOut();

    void ReceiveCashBack(CashBack cashBack, Unit deadUnit);

    /// <summary>The camera follows the unit, or nobody when none is given.</summary>
    void FollowWithCamera(Unit? unit);

    /// <summary>What a tap on the unit's figure does; none restores the figure's own tap handling.</summary>
    void SetUnitTapAction(Unit unit, Action? onTap);

    void ClearVisualTriggers(Unit unit);
}
