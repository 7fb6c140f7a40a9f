using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>
/// A button that shows a price and runs its action only when the player can pay it; one that cannot be paid
/// offers the shop or the refill instead.
/// </summary>
public interface IPriceButton
{
    SceneObject SceneObject { get; }

    /// <summary>Shows the price in the currency.</summary>
    void Set(UIContext context, int price, CurrencyType currency);

    /// <summary>The action run when the price can be paid.</summary>
    void SetAction(Func<Task> action);
}
