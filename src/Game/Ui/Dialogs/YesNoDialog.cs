using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>A question answered yes or no.</summary>
public sealed class YesNoDialog : BaseModalDialogController<YesNoDialog, YesNoDialog.Properties>
{
    public required Label MessageLabel { get; init; }

    public required KelmButton YesButton { get; init; }

    public required KelmButton NoButton { get; init; }

    public required LayoutGroup Vlg { get; init; }

    public override bool Overlay => true;

    protected override void Init()
    {
        YesButton.RegisterAction(InteractionType.Click, OnYesClicked, onlyOnInteractable: true);
        NoButton.RegisterAction(InteractionType.Click, OnNoClicked, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        MessageLabel.Text = ShownProperties!.Message;
        LayoutRefresh.Refresh(Vlg);
    }

    private Task OnYesClicked() => Answer(ShownProperties?.OnYes);

    private Task OnNoClicked() => Answer(ShownProperties?.OnNo);

    // Only the first answer counts: the dialog stops listening as soon as it starts to go.
    private Task Answer(Action? then)
    {
        if (IsVisible)
        {
            Close();
            then?.Invoke();
        }

        return Task.CompletedTask;
    }

    /// <summary>The question and what to do with each answer.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required string Message { get; init; }

        public Action? OnYes { get; init; }

        public Action? OnNo { get; init; }
    }
}
