using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.App.States;

/// <summary>
/// What the battle state needs of the "Battle" scene: a component that sets the battle up for the active flow
/// once the scene has loaded, and the properties "BattleMenu" is first shown with.
/// </summary>
public interface IBattleScene
{
    /// <summary>Registers the presentation, hands the flow to the driver and starts it.</summary>
    void InitBattle(IUi ui);

    IUIAreaProperties? FirstMenuProperties { get; }
}
