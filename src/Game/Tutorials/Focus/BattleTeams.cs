using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.Tutorials.Focus;

/// <summary>The unit visuals of one side of the battle stage, in slot order.</summary>
internal static class BattleTeams
{
    public static List<UnitVisual> Units(SceneObject side) => side.GetComponentsInChildren<UnitVisual>(includeInactive: true);
}
