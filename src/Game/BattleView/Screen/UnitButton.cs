/*
 * Wraps an image, a label and a button into one control for a unit. Whoever uses it sets picture,
 * name and click handler, then switches between the marks, each of which sets tint and
 * interactability together.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>A plain button for one unit: its picture and name, tinted green when chosen and red when a target.</summary>
public sealed class UnitButton : Component
{
    public required Image icon { get; init; }

    public required KelmButton button { get; init; }

    public required Label unitText { get; init; }

    public void SetUnitSprite(Sprite sprite) => icon.Sprite = sprite;

    public void SetUnitText(string name) => unitText.Text = name;

    /// <summary>Replaces whatever a click did before.</summary>
    public void SetHandler(Action callback)
    {
        button.OnClick.Clear();
        // The callback is synchronous, so a completed task is returned to fit the button's
        // asynchronous actions.
        button.RegisterAction(InteractionType.Click, () =>
        {
            callback();
            return Task.CompletedTask;
        }, onlyOnInteractable: true);
    }

    public void SetAsSelected() => Mark(SKColors.Green, interactable: true);

    public void SetAsTarget() => Mark(SKColors.Red, interactable: true);

    /// <summary>
    /// Besides clearing the tint this makes the button unresponsive until Enable or another mark is
    /// called.
    /// </summary>
    public void RemoveAnyTargeting() => Mark(SKColors.White, interactable: false);

    /// <summary>
    /// Enable and Disable leave the tint alone, so a marked button keeps its colour.
    /// </summary>
    public void Enable() => button.Interactable = true;

    public void Disable() => button.Interactable = false;

    private void Mark(SKColor colour, bool interactable)
    {
        button.NormalTint = colour;
        button.Interactable = interactable;
    }
}
