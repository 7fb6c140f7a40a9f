/*
 * Ties the purse bar to the life of a UI area: Build lays out the bar inside the area and attaches
 * the controller, then OnShow and OnHide start and stop the bar's updates.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Ui.Widgets.Currency;

/// <summary>The purse shown over the menus.</summary>
public sealed class CurrencyPanelController : BaseUIAreaController<CurrencyPanelController>, IUIPanelController
{
    public const string AreaId = "CurrencyPanel";

    public required CurrencyBarWidget Logic { get; init; }

    /// <summary>The purse on its own panel, above the navigation panel.</summary>
    public static CurrencyPanelController Build(SceneObject area)
    {
        var bar = CurrencyBarLayout.Build(area);
        return area.Attach(new CurrencyPanelController { Id = AreaId, Logic = bar });
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Context must be set by now. The task is not awaited, but the counters are already filled
        // when this returns, because Show does that before its first await.
        _ = Logic.Show(string.Empty, Context!, null);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Logic.Hide();
    }
}
