using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>One button handler: called with the id that was pressed.</summary>
public delegate void ButtonPress(int buttonId);

/// <summary>
/// The controller of one battle as the rest of the engine sees it. Every choice of a turn is a press of an integer
/// id: ability positions while an ability is chosen, unit ids while a target is chosen.
/// </summary>
public interface IBattleManager
{
    ITurnSystem TurnSystem { get; set; }

    int WaveNumber { get; }

    bool IsBattleOver { get; }

    BattleSetup BattleSetup { get; }

    event Action<Side>? WaveEnd;

    event Action<BattleRecord, bool>? BattleEnd;

    bool IsAISide(Side side);

    bool IsPlayingAI();

    void SetAutoPlay(bool autoPlay);

    void InvokeEnableUi(bool enable);

    void OnButtonPress(int index);

    void RegisterEvent(int index, ButtonPress action);

    void RemoveEvents(int index);

    void UnregisterEvent(int index, ButtonPress action);
}
