using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Screens.Hire;

/// <summary>"HireDialog": every opening lands on the hire page, filled afresh; the fusion page is the other tab.</summary>
public sealed class HireDialogController : BaseDialogController<HireDialogView>, IRefreshingArea
{
    public const string AreaId = "HireDialog";

    public override bool NoShadow => true;

    /// <summary>Fills the page on show again from the profile.</summary>
    public void Refresh() => View.Tabs.ReloadCurrentTab();

    /// <summary>The hire dialog has no notices of its own.</summary>
    public void UpdateNotifications()
    {
    }

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.Tabs.OnTabShown += OnTabShownHandler;
        View.Tabs.Init(Context!);
    }

    protected override void OnShow()
    {
        View.Tabs.Show(View.Tabs.Tabs[0].TabId, refreshAnyway: false);
        _ = View.CurrencyBar.Show(UiLookups.Text(Context!, "STR_UI_HIRE"), Context!, null);
        Refresh();
    }

    protected override void OnHide()
    {
        base.OnHide();
        View.CurrencyBar.Hide();
        Context?.Manager.Hide(UnitInfoWidget.UnitInfoPanelId);
    }

    private void OnTabShownHandler(TabSheet page)
    {
        page.SceneObject.SetAsLastSibling();
        if (page.TabId == View.HireTabButton.TabId)
        {
            View.HireTabButton.SceneObject.SetAsLastSibling();
        }
        else if (page.TabId == View.FusionTabButton.TabId)
        {
            View.FusionTabButton.SceneObject.SetAsLastSibling();
        }
    }
}
