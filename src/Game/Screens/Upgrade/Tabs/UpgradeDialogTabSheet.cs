using PortKelm.Game.Screens.Upgrade.Dialog;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Prices;

namespace PortKelm.Game.Screens.Upgrade.Tabs;

/// <summary>One tab of the upgrade dialog: it works on the dialog's target and runs its action from its price button.</summary>
public abstract class UpgradeDialogTabSheet : TabSheet
{
    private bool blocked;

    public required PriceButton ActionButton { get; init; }

    public required UpgradeDialogController Dialog { get; init; }

    /// <summary>The dialog's target card.</summary>
    public required UnitInfoWidget Target { get; init; }

    /// <summary>Raised for the time of an action; it blocks the dialog with the tab.</summary>
    public bool Blocked
    {
        get => blocked;
        set
        {
            blocked = value;
            Dialog.Blocked = value;
        }
    }

    protected UIContext Ui => Context ?? throw new InvalidOperationException($"The tab {TabId} has not been initialised.");

    public override void Init(UIContext context)
    {
        base.Init(context);
        ActionButton.RegisterAction(HandleAction);
    }

    /// <summary>The tab's action, run by a tap on its button once the price is covered.</summary>
    public abstract Task HandleAction();

    /// <summary>Lets go of whatever the tab holds when it or the dialog goes off screen.</summary>
    public virtual void Leave()
    {
    }

    protected override void OnHide()
    {
        base.OnHide();
        Leave();
    }
}
