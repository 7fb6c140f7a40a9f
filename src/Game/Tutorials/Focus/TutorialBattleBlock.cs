using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Focus;

/// <summary>Freezes every unit of the battle while its step is up: no unit can be tapped.</summary>
public sealed class TutorialBattleBlock : SceneGod
{
    private BaseTutorialController? tutorialController;

    public void Block()
    {
        foreach (var unit in AllUnits())
        {
            unit.Disable();
        }
    }

    /// <summary>Enables every unit, whatever it was before the block.</summary>
    public void UnBlock()
    {
        foreach (var unit in AllUnits())
        {
            unit.Enable();
        }
    }

    protected override void AwakeMe()
    {
        tutorialController = GetComponent<BaseTutorialController>();
        if (tutorialController is not null)
        {
            tutorialController.OnReady += Block;
            tutorialController.OnDone += UnBlock;
        }
    }

    private static IEnumerable<UnitVisual> AllUnits()
    {
        var visuals = ServiceLocator.GetService<VisualManager>();
        return BattleTeams.Units(visuals.LeftTeam).Concat(BattleTeams.Units(visuals.RightTeam));
    }
}
