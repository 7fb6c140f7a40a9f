using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The view of a dialog built in its scene whose only control is a back button.</summary>
public sealed class SimpleDialogView : PortKelm.Core.Components.SceneGod, IUIAreaView
{
    public required KelmButton BackButton { get; init; }
}

/// <summary>A dialog built in its scene with only a back button, shown over the others.</summary>
public class SimpleDialogController : BaseDialogController<SimpleDialogView>
{
    public override bool Overlay => true;

    protected override void Init() => View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
}

/// <summary>A simple dialog lifted over the ordinary ones.</summary>
public sealed class SimpleModalDialogController : SimpleDialogController
{
    public override bool Modal => true;
}

/// <summary>A panel whose content is all its scene's; it has no behaviour of its own.</summary>
public sealed class InitialHelpPanel : BaseUIAreaController<InitialHelpPanel>, IUIPanelController;
