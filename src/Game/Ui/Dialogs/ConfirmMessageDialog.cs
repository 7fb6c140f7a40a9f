using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>A question confirmed or cancelled; with a price, the confirm button shows and asks that price.</summary>
public sealed class ConfirmMessageDialog : MessageBoxController<ConfirmMessageDialog, ConfirmMessageDialog.Properties>
{
    public required KelmButton ConfirmButton { get; init; }

    public required IPriceButton PayButton { get; init; }

    public required KelmButton CancelButton { get; init; }

    /// <summary>Says what is asked about: the message's lead when it has one, else a plain "are you sure".</summary>
    public required Label TitleLabel { get; init; }

    protected override void Init()
    {
        CancelButton.RegisterAction(InteractionType.Click, () => AnswerOnce(ShownProperties?.OnCancel), onlyOnInteractable: true);
        ConfirmButton.RegisterAction(InteractionType.Click, OnConfirmClicked, onlyOnInteractable: true);
        PayButton.SetAction(OnConfirmClicked);
    }

    protected override void ShowAnswers(Properties properties)
    {
        TitleLabel.Text = QuestionTitle.Lead(properties.Message) ?? ServiceLocator.GetService<IText>().GetText("STR_UI_CONFIRM_TITLE");

        var priced = properties.ConfirmPrice > 0;
        if (priced)
        {
            PayButton.Set(Context!, properties.ConfirmPrice, properties.Currency);
        }

        PayButton.SceneObject.SetActive(priced);
        ConfirmButton.SceneObject.SetActive(!priced);
    }

    private Task OnConfirmClicked() => AnswerOnce(ShownProperties?.OnConfirm);

    /// <summary>The question, what to do on each answer and an optional price of confirming.</summary>
    public sealed class Properties : IMessageBoxProperties
    {
        public required string Message { get; init; }

        public Func<Task>? OnConfirm { get; init; }

        public Func<Task>? OnCancel { get; init; }

        /// <summary>A price paid on confirm; 0 or less means none.</summary>
        public int ConfirmPrice { get; init; }

        public CurrencyType Currency { get; init; }
    }
}
