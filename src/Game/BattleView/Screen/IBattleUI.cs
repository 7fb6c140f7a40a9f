using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>What the stage needs of the battle screen around it.</summary>
public interface IBattleUI
{
    /// <summary>The player may choose now; false while the automatic player or the presentation has the turn.</summary>
    bool AcceptInput { get; }

    /// <summary>The display of the battle's boss at the top of the screen, in place of one over the figure.</summary>
    OverUnitController? BossUnitUi { get; }

    void Init(BattleManager battle);

    /// <summary>Hides or shows the screen's controls while an ability is in focus.</summary>
    void ShowFocus(bool focused);
}
