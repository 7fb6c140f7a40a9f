using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// A row of one unit's abilities with their cooldowns, to be read rather than pressed: it follows the unit from
/// turn to turn, and holding a finger on an ability describes it.
/// </summary>
public sealed class ActionsIndicator : Component
{
    private readonly List<ActionButton> actionButtons = [];
    private ITurnSystem? turnSystem;
    private int unitId;

    public required SceneObject ActionButtonParent { get; init; }

    /// <summary>Makes the button at a position of the row under the given parent.</summary>
    public required Func<SceneObject, int, ActionButton> ActionButtonTemplate { get; init; }

    public SkillDescriptionPanel? TooltipPanel { get; init; }

    public IReadOnlyList<ActionButton> Buttons => actionButtons;

    public void Init(Unit unit)
    {
        Unfollow();
        unitId = unit.Id;
        turnSystem = ServiceLocator.GetService<BattleManager>().TurnSystem;
        SetUpButtons(unit);
        turnSystem.TurnEnd += Refresh;
    }

    public void SetUpButtons(Unit unit)
    {
        var abilities = unit.AllAbilities;
        for (var i = 0; i < abilities.Count; i++)
        {
            var button = i < actionButtons.Count ? actionButtons[i] : Add(i);
            button.Show(abilities[i], i, usable: !abilities[i].IsOnCooldown);
            button.Button.Selected = false;
            button.tooltipPanel = TooltipPanel;
        }

        while (actionButtons.Count > abilities.Count)
        {
            actionButtons[^1].SceneObject.Destroy();
            actionButtons.RemoveAt(actionButtons.Count - 1);
        }
    }

    protected override void OnDestroy() => Unfollow();

    // A unit that has died is no longer among the living: its row stays as it last stood.
    private void Refresh()
    {
        if (turnSystem?.AliveUnits.FirstOrDefault(unit => unit.Id == unitId) is { } unit)
        {
            SetUpButtons(unit);
        }
    }

    private ActionButton Add(int index)
    {
        var button = ActionButtonTemplate(ActionButtonParent, index);
        button.Button.Held += () => button.ShowTemporaryDescription(true);
        button.Button.Released += () => button.ShowTemporaryDescription(false);
        actionButtons.Add(button);
        return button;
    }

    private void Unfollow()
    {
        if (turnSystem is not null)
        {
            turnSystem.TurnEnd -= Refresh;
        }
    }
}
