using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>What a message box is shown with: at least its message.</summary>
public interface IMessageBoxProperties : IUIAreaProperties
{
    string Message { get; }
}

/// <summary>
/// A modal box over whatever is on screen that shows a message, laid out again to the message's length. Of the
/// answers given while it is up, only the first counts.
/// </summary>
public abstract class MessageBoxController<TSelf, TProperties> : BaseModalDialogController<TSelf, TProperties>
    where TSelf : class
    where TProperties : class, IMessageBoxProperties
{
    public required Label MessageLabel { get; init; }

    public required LayoutGroup Vlg { get; init; }

    public override bool Overlay => true;

    protected sealed override void OnShow()
    {
        MessageLabel.Text = ShownProperties!.Message;
        ShowAnswers(ShownProperties);
        LayoutRefresh.Refresh(Vlg);
    }

    /// <summary>Sets up the answers for this showing, before the box is laid out.</summary>
    protected virtual void ShowAnswers(TProperties properties)
    {
    }

    // A double click, or a click while the box animates out, must not call back, or charge, a second time.
    protected Task AnswerOnce(Func<Task>? then)
    {
        if (!IsVisible)
        {
            return Task.CompletedTask;
        }

        Close();
        return then?.Invoke() ?? Task.CompletedTask;
    }

    protected Task AnswerOnce(Action? then) => AnswerOnce(then is null ? null : () =>
    {
        then();
        return Task.CompletedTask;
    });
}
