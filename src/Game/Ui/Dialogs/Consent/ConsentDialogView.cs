using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Dialogs.Consent;

/// <summary>The consent dialog's pieces: the attribution switch and the back button.</summary>
public sealed class ConsentDialogView : SceneGod
{
    public required Toggle AppsFlyerToggle { get; init; }

    public required KelmButton BackButton { get; init; }
}
