using PortKelm.Game.Ui.Dialogs;
using PortKelm.Rules.Actions.Pipeline;

namespace PortKelm.Game.Ui.Manager;

/// <summary>What the user actions show while they run: the touch block, the retry notice and their messages.</summary>
public sealed class UserActionScreen(IUi ui) : IUserActionScreen
{
    public const string NoticeId = "NetworkNotificationDialog";

    public void SetTouchBlock(bool blocked) => ui.SetTouchBlock(blocked);

    public void ShowNotice(string message) => ui.Show(NoticeId, new NetworkNotificationDialog.Properties { Message = message });

    public void HideNotice() => ui.Hide(NoticeId);

    public void ShowMessage(string message) => ui.ShowMessage(message);
}
