using PortKelm.Game.Map.Landing;

namespace PortKelm.Game.App.Scenes;

/// <summary>
/// The names of every back button's object, the topmost dialogs first: the back key clicks the first one on
/// screen. Each back button has a name of its own.
/// </summary>
public static class BackButtons
{
    public static readonly IReadOnlyList<string> TopmostFirst =
    [
        "MessageDialogCloseButton",
        "YesNoDialogNoButton",
        "ConfirmMessageDialogCancelButton",

        "HelpCloseButton",
        "LegalCloseButton",

        // The kit's close marks and back arrows of full dialogs, beneath every message.
        "CloseButton",
        "BackButton",

        // The landing page's own answer, which asks whether to leave the game: beneath everything else.
        NavController.LeaveButtonName,
    ];
}
