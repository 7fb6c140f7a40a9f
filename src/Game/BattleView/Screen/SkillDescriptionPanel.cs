using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Battle.Abilities;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// The name, cooldown and description of the chosen ability, or for a moment of another one the player holds a
/// finger on; letting go brings the chosen one back.
/// </summary>
public sealed class SkillDescriptionPanel : Component
{
    private IAbility? currentAbility;

    public required Label SkillName { get; init; }

    public required Label SkillCooldown { get; init; }

    public required Label SkillDescription { get; init; }

    public required CanvasGroup Group { get; init; }

    /// <summary>The ability described whenever no other is held.</summary>
    public IAbility? Current => currentAbility;

    public void SetDefinition(IAbility ability)
    {
        SetTemporaryDefinition(ability);
        currentAbility = ability;
    }

    public void SetTemporaryDefinition(IAbility ability)
    {
        SkillName.Text = BattleTexts.AbilityName(ability).ToUpperInvariant();
        var turns = ability.Definition.cooldown;
        SkillCooldown.Text = turns > 0 ? BattleTexts.Get("STR_UI_ABILITY_COOLDOWN", "X", turns) : string.Empty;
        SkillDescription.Text = BattleTexts.AbilityDescription(ability);
        Group.Alpha = 1;
    }

    public void CancelTemporary()
    {
        if (currentAbility is null)
        {
            Group.Alpha = 0;
            return;
        }

        SetTemporaryDefinition(currentAbility);
    }

    public void Hide()
    {
        currentAbility = null;
        Group.Alpha = 0;
    }

    /// <summary>Whether the menu lets the panel be seen at all; what it describes is kept meanwhile.</summary>
    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }
}
