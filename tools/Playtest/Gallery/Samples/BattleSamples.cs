using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Menu;
using PortKelm.Game.BattleView.Waves;
using PortKelm.Game.Ui.Areas;
using PortKelm.Rules.Data.Battles;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the battle's dialogs and its wave banner.</summary>
internal static class BattleSamples
{
    /// <summary>
    /// Areas that draw nothing of their own: the battle menu only tells a running battle screen which of its
    /// controls to show, so the battle pictures show it.
    /// </summary>
    public static readonly string[] OnlyInBattle = [BattleMenuPanelController.AreaId];

    /// <summary>The pictures of an area of this feature, or null when the area is not one of its own.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        ReviveDialog.AreaId => [("", new BattleFlow())],
        BattleWaveScreen.AreaId =>
        [
            ("", new BattleWaveScreen.Properties { Waves = 4, WaveCleared = 2 }),
            ("last", new BattleWaveScreen.Properties { Waves = 3, WaveCleared = 2 }),
        ],
        MultiPlayIntermediateDialog.AreaId =>
        [
            ("", new MultiPlayIntermediateDialog.Properties { BattleCount = 2, Options = new MultiPlayOptions(true) { NumberOfRepeats = 5 } }),
        ],
        _ => null,
    };
}
