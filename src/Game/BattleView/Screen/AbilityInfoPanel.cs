using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Battle.Abilities;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// The name, cooldown and description of the chosen ability, or for a moment of another one the player holds a
/// finger on; letting go brings the chosen one back.
/// </summary>
public sealed class AbilityInfoPanel : Component
{
    private IAbility? current;

    public required Label Name { get; init; }

    public required Label Cooldown { get; init; }

    public required Label Description { get; init; }

    public required CanvasGroup Group { get; init; }

    /// <summary>The ability described whenever no other is held.</summary>
    public IAbility? Current => current;

    public void Show(IAbility ability)
    {
        ShowTemporary(ability);
        current = ability;
    }

    public void ShowTemporary(IAbility ability)
    {
        Name.Text = BattleTexts.AbilityName(ability).ToUpperInvariant();
        var turns = ability.Definition.cooldown;
        Cooldown.Text = turns > 0 ? BattleTexts.Get("STR_UI_ABILITY_COOLDOWN", "X", turns) : string.Empty;
        Description.Text = BattleTexts.AbilityDescription(ability);
        Group.Alpha = 1;
    }

    public void CancelTemporary()
    {
        if (current is null)
        {
            Group.Alpha = 0;
            return;
        }

        ShowTemporary(current);
    }

    public void Hide()
    {
        current = null;
        Group.Alpha = 0;
    }

    /// <summary>Whether the menu lets the panel be seen at all; what it describes is kept meanwhile.</summary>
    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }
}
