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
public sealed class ActionButton : Component
{
    private const byte UnavailableAlpha = 77;
    private Action? currentClickAction;

    public required BattleControlButton Button { get; init; }

    public required Image Icon { get; init; }

    public required Label cooldownText { get; init; }

    public IAbility? Ability { get; private set; }

    /// <summary>The ability's position in its owner's list: the id the battle is pressed with.</summary>
    public int CurrentAbilityIndex { get; private set; } = -1;

    public bool IsAvailable { get; private set; }

    /// <summary>Where a held ability is described.</summary>
    public SkillDescriptionPanel? tooltipPanel { get; set; }

    /// <summary>Whether letting go brings back the chosen ability's description rather than none.</summary>
    public bool DefaultToCurrentAbility { get; init; } = true;

    /// <summary>Whether a description held up by this button goes when the button is taken off the screen.</summary>
    public bool HideOnDisable { get; init; }

    public void Show(IAbility ability, int index, bool usable)
    {
        SetAbility(ability, index);
        // A passive ability is never offered, yet it works all along: its icon stays in full colour.
        SetAvailable(usable, ability.Definition.isPassiveAbility);
        SceneObject.SetActive(true);
    }

    public void SetAbility(IAbility ability, int index)
    {
        Ability = ability;
        CurrentAbilityIndex = index;
        Icon.Sprite = Assets.TryLoad<Sprite>("Sprites/Abilities/" + ability.Definition.visualId) ?? Assets.TryLoad<Sprite>("Sprites/Abilities/Placeholder");
        SetCooldown(ability.CurrentCooldown);
        Button.Fill = ability.IsOnCooldown ? BattlePalette.Panel : BattlePalette.PanelRaised;
    }

    public void SetCooldown(int turns) =>
        cooldownText.Text = turns > 0 ? turns.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;

    public void SetAvailable(bool available, bool forceColor)
    {
        IsAvailable = available;
        Icon.Color = available || forceColor ? SkiaSharp.SKColors.White : SkiaSharp.SKColors.White.WithAlpha(UnavailableAlpha);
        Button.Interactable = available;
    }

    public void Highlight(bool value) => Button.Selected = value;

    /// <summary>What a tap on the button does; none leaves it without an answer.</summary>
    public void SetHandler(Action? callback) => currentClickAction = callback;

    public void OnClick() => currentClickAction?.Invoke();

    public void ShowTemporaryDescription(bool show)
    {
        if (tooltipPanel is null || !tooltipPanel.Exists || (IsAvailable && DefaultToCurrentAbility))
        {
            return;
        }

        if (show)
        {
            if (Ability is not null)
            {
                tooltipPanel.SetTemporaryDefinition(Ability);
            }
        }
        else if (DefaultToCurrentAbility)
        {
            tooltipPanel.CancelTemporary();
        }
        else
        {
            tooltipPanel.Hide();
        }
    }

    // A row that goes while a finger holds one of its buttons must not leave that button's description up.
    protected override void OnDisable()
    {
        if (HideOnDisable)
        {
            ShowTemporaryDescription(false);
        }
    }

    public void Hide()
    {
        Ability = null;
        CurrentAbilityIndex = -1;
        SceneObject.SetActive(false);
    }
}
