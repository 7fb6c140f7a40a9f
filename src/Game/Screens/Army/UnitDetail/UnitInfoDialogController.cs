/*
 * Guards and fills a modal box for one unit: showing it takes the unit from the properties and
 * hands it to the view, and hiding it takes the figure away again.
 */
using PortKelm.Core.Logging;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Screens.Army.UnitDetail;

/// <summary>A read-only explanation of one unit: figure, name, role, trait, stars and level, stats, sets and abilities.</summary>
public sealed class UnitInfoDialogController : BaseModalDialogController<UnitInfoDialogView, UnitDetailProperties>
{
    public required KelmButton BackButton { get; init; }

    public override bool Overlay => true;

    protected override void Init() => BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);

    protected override void OnShow()
    {
        base.OnShow();
        // Missing properties and a missing unit both stop here, before any widget is written.
        var unit = ShownProperties?.UnitInfo ?? throw new NullReferenceException("UnitInfo is null");
        Dbg.Get().Assert(unit.Star >= 1, "star must be >= 1", logAsError: true);
        View.Populate(Context!, unit, ShownProperties.ShowFusionIcon);
    }

    protected override void OnHide()
    {
        // Ends the figure's breathing too, since its update returns early without a visual id.
        View.ClearUnitPreview();
        base.OnHide();
    }
}
