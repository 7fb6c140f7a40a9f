/*
 * Holds the controls that OptionsDialogLayout creates and OptionsDialogController reaches through
 * View. The layout attaches it to the area before the controller, and the required members make
 * the compiler reject a layout that leaves one out.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Dialogs.Options;

/// <summary>The options dialog's pieces.</summary>
public sealed class OptionsDialogView : SceneGod
{
    public required KelmButton BackButton { get; init; }

    public required KelmButton ConsentButton { get; init; }

    public required KelmButton TermsButton { get; init; }

    public required KelmButton PrivacyPolicyButton { get; init; }

    public required KelmButton HelpButton { get; init; }

    public required KelmButton ResetButton { get; init; }

    public required Label Version { get; init; }

    public required Toggle SfxToggle { get; init; }
}
