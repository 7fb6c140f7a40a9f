using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>
/// The loading screen: shown and hidden by the UI manager, kept on screen by the dialog layer through a hide
/// of everything, and over the others without sending them to the background.
/// </summary>
public sealed class LoadingScreenController : BaseDialogController<LoadingScreenController>
{
    public override bool Overlay => true;
}
