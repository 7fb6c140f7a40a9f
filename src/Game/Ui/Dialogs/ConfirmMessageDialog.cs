using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>A question confirmed or cancelled; with a price, the confirm button shows and asks that price.</summary>
public sealed class ConfirmMessageDialog : BaseModalDialogController<ConfirmMessageDialog, ConfirmMessageDialog.Properties>
{
    public required Label MessageLabel { get; init; }

    public required KelmButton ConfirmButton { get; init; }

    public required IPriceButton PayButton { get; init; }

    public required KelmButton CancelButton { get; init; }

    public required LayoutGroup Vlg { get; init; }

    public override bool Overlay => true;

    protected override void Init()
    {
        CancelButton.RegisterAction(InteractionType.Click, OnCancelClicked, onlyOnInteractable: true);
        ConfirmButton.RegisterAction(InteractionType.Click, OnConfirmClicked, onlyOnInteractable: true);
        PayButton.SetAction(OnConfirmClicked);
    }

    protected override void OnShow()
    {
        var properties = ShownProperties!;
        MessageLabel.Text = properties.Message;
        var priced = properties.ConfirmPrice > 0;
        if (priced)
        {
            PayButton.Set(Context!, properties.ConfirmPrice, properties.Currency);
        }

        PayButton.SceneObject.SetActive(priced);
        ConfirmButton.SceneObject.SetActive(!priced);
        LayoutRefresh.Refresh(Vlg);
    }

    private Task OnConfirmClicked() => Answer(ShownProperties?.OnConfirm);

    private Task OnCancelClicked() => Answer(ShownProperties?.OnCancel);

    // A double click on confirm or pay must run the confirmation, and charge, only once.
    private Task Answer(Func<Task>? then)
    {
        if (!IsVisible)
        {
            return Task.CompletedTask;
        }

        Close();
        return then?.Invoke() ?? Task.CompletedTask;
    }

    /// <summary>The question, what to do on each answer and an optional price of confirming.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required string Message { get; init; }

        public Func<Task>? OnConfirm { get; init; }

        public Func<Task>? OnCancel { get; init; }

        /// <summary>A price paid on confirm; 0 or less means none.</summary>
        public int ConfirmPrice { get; init; }

        public CurrencyType Currency { get; init; }
    }
}
