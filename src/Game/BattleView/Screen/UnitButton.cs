using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>A plain button for one unit: its picture and name, tinted green when chosen and red when a target.</summary>
public sealed class UnitButton : Component
{
    public required Image Icon { get; init; }

    public required KelmButton Button { get; init; }

    public required Label UnitText { get; init; }

    public void SetUnitSprite(Sprite sprite) => Icon.Sprite = sprite;

    public void SetUnitText(string name) => UnitText.Text = name;

    /// <summary>Replaces whatever a click did before.</summary>
    public void SetHandler(Action callback)
    {
        Button.OnClick.Clear();
        Button.RegisterAction(InteractionType.Click, () =>
        {
            callback();
            return Task.CompletedTask;
        }, onlyOnInteractable: true);
    }

    public void SetAsSelected() => Mark(SKColors.Green, interactable: true);

    public void SetAsTarget() => Mark(SKColors.Red, interactable: true);

    public void RemoveAnyTargeting() => Mark(SKColors.White, interactable: false);

    public void Enable() => Button.Interactable = true;

    public void Disable() => Button.Interactable = false;

    private void Mark(SKColor colour, bool interactable)
    {
        Button.NormalTint = colour;
        Button.Interactable = interactable;
    }
}
