using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Rules.Battle.Abilities;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>One ability of the acting unit: its icon, and the turns left while it cools down.</summary>
public sealed class AbilityButton : Component
{
    public required BattleButton Button { get; init; }

    public required Image Icon { get; init; }

    public required Label Cooldown { get; init; }

    public IAbility? Ability { get; private set; }

    /// <summary>The ability's position in its owner's list: the id the battle is pressed with.</summary>
    public int Index { get; private set; } = -1;

    public bool Usable { get; private set; }

    public void Show(IAbility ability, int index, bool usable)
    {
        Ability = ability;
        Index = index;
        Usable = usable;
        Icon.Sprite = Assets.TryLoad<Sprite>("Sprites/Abilities/" + ability.Definition.visualId) ?? Assets.TryLoad<Sprite>("Sprites/Abilities/Placeholder");
        Icon.Color = usable ? SkiaSharp.SKColors.White : BattlePalette.MutedText.WithAlpha(110);
        Cooldown.Text = ability.IsOnCooldown ? ability.CurrentCooldown.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
        Button.Interactable = usable;
        Button.Fill = ability.IsOnCooldown ? BattlePalette.Panel : BattlePalette.PanelRaised;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        Ability = null;
        Index = -1;
        SceneObject.SetActive(false);
    }
}
