/*
 * Asks a question whose two buttons both go through AnswerOnce, which closes the box before it
 * runs the callback for that answer.
 */
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>A question answered yes or no.</summary>
public sealed class YesNoDialog : MessageBoxController<YesNoDialog, YesNoDialog.Properties>
{
    public required KelmButton YesButton { get; init; }

    public required KelmButton NoButton { get; init; }

    protected override void Init()
    {
        // The callback is read from ShownProperties at the click, not at registration, so it
        // belongs to the current showing; a null one just closes the box.
        YesButton.RegisterAction(InteractionType.Click, () => AnswerOnce(ShownProperties?.OnYes), onlyOnInteractable: true);
        NoButton.RegisterAction(InteractionType.Click, () => AnswerOnce(ShownProperties?.OnNo), onlyOnInteractable: true);
    }

    /// <summary>The question and what to do with each answer.</summary>
    public sealed class Properties : IMessageBoxProperties
    {
        public required string Message { get; init; }

        public Action? OnYes { get; init; }

        public Action? OnNo { get; init; }
    }
}
