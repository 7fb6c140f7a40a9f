using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>
/// A gold button that shows a price and always runs its action, leaving the check of funds to the rules.
/// It stands in for the shared price button, which also offers the shop when the player is short.
/// </summary>
public sealed class StandInPriceButton : SceneGod, IPriceButton
{
    private Func<Task>? action;

    public required KelmButton Button { get; init; }

    public static StandInPriceButton Make(string name)
    {
        var button = Buttons.Gold(key: null, name);
        return button.SceneObject.Attach(new StandInPriceButton { Button = button });
    }

    public void Set(UIContext context, int price, CurrencyType currency) =>
        Buttons.CaptionOf(Button)!.Text = price + " " + (context.Text?.GetText("STR_UI_" + currency.ToString().ToUpperInvariant()) ?? currency.ToString());

    public void SetAction(Func<Task> value)
    {
        action = value;
        Button.RegisterAction(InteractionType.Click, RunAction, onlyOnInteractable: true);
    }

    SceneObject IPriceButton.SceneObject => SceneObject;

    private Task RunAction() => action?.Invoke() ?? Task.CompletedTask;
}
