using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Battle.Abilities;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>The name, cooldown and description of the chosen ability.</summary>
public sealed class AbilityInfoPanel : Component
{
    public required Label Name { get; init; }

    public required Label Cooldown { get; init; }

    public required Label Description { get; init; }

    public required CanvasGroup Group { get; init; }

    public void Show(IAbility ability)
    {
        Name.Text = BattleTexts.AbilityName(ability).ToUpperInvariant();
        var turns = ability.Definition.cooldown;
        Cooldown.Text = turns > 0 ? BattleTexts.Get("STR_UI_ABILITY_COOLDOWN", "X", turns) : string.Empty;
        Description.Text = BattleTexts.AbilityDescription(ability);
        Group.Alpha = 1;
    }

    public void Hide() => Group.Alpha = 0;

    /// <summary>Whether the menu lets the panel be seen at all; what it describes is kept meanwhile.</summary>
    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }
}
