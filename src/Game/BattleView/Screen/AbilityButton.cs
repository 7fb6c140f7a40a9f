using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Rules.Battle.Abilities;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// One ability of the acting unit: its icon, and the turns left while it cools down. Holding a finger on one that
/// cannot be used now describes it until the finger lifts.
/// </summary>
public sealed class AbilityButton : Component
{
    private const byte UnavailableAlpha = 77;

    public required BattleButton Button { get; init; }

    public required Image Icon { get; init; }

    public required Label Cooldown { get; init; }

    public IAbility? Ability { get; private set; }

    /// <summary>The ability's position in its owner's list: the id the battle is pressed with.</summary>
    public int Index { get; private set; } = -1;

    public bool Usable { get; private set; }

    /// <summary>Where a held ability is described.</summary>
    public AbilityInfoPanel? TooltipPanel { get; set; }

    /// <summary>Whether letting go brings back the chosen ability's description rather than none.</summary>
    public bool DefaultToCurrentAbility { get; init; } = true;

    public void Show(IAbility ability, int index, bool usable)
    {
        Ability = ability;
        Index = index;
        Usable = usable;
        Icon.Sprite = Assets.TryLoad<Sprite>("Sprites/Abilities/" + ability.Definition.visualId) ?? Assets.TryLoad<Sprite>("Sprites/Abilities/Placeholder");
        // A passive ability is never offered, yet it works all along: its icon stays in full colour.
        Icon.Color = usable || ability.Definition.isPassiveAbility ? SkiaSharp.SKColors.White : SkiaSharp.SKColors.White.WithAlpha(UnavailableAlpha);
        Cooldown.Text = ability.IsOnCooldown ? ability.CurrentCooldown.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
        Button.Interactable = usable;
        Button.Fill = ability.IsOnCooldown ? BattlePalette.Panel : BattlePalette.PanelRaised;
        SceneObject.SetActive(true);
    }

    public void ShowTemporaryDescription(bool show)
    {
        if (TooltipPanel is null || Ability is null || (Usable && DefaultToCurrentAbility))
        {
            return;
        }

        if (show)
        {
            TooltipPanel.ShowTemporary(Ability);
        }
        else if (DefaultToCurrentAbility)
        {
            TooltipPanel.CancelTemporary();
        }
        else
        {
            TooltipPanel.Hide();
        }
    }

    public void Hide()
    {
        Ability = null;
        Index = -1;
        SceneObject.SetActive(false);
    }
}
