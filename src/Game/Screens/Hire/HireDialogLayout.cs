/*
 * Assembles the hire dialog inside a given area: the frame first, then the tab row, the two pages,
 * and last the view and controller on the area itself. The view takes its back arrow and purse
 * from the frame and its tab switches from the row, so those must exist before it.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Fusion;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Transitions;

namespace PortKelm.Game.Screens.Hire;

/// <summary>The hire dialog: a full screen on the old town at night, with the hire and fusion tabs over their pages.</summary>
internal static class HireDialogLayout
{
    public const string Backdrop = "Sprites/Backdrops/market/far";

    public static HireDialogController Build(SceneObject area)
    {
        var frame = ScreenFrame.Build(area, Backdrop);
        var (tabs, buttons) = TabRow.AtTopOf(
            frame,
            new TabRow.Tab(HireTabLayout.TabId, "STR_UI_HIRE", "HireTabButton"),
            new TabRow.Tab(FusionTabLayout.TabId, "STR_UI_FUSION", "FusionTabButton"));
        var hirePage = frame.TabPage("HirePage");
        var fusionPage = frame.TabPage("FusionPage");
        // The hire page must be added first, since the controller opens Tabs[0] on every showing;
        // buttons follow the order given to the tab row.
        tabs.Tabs.Add(HireTabLayout.Build(hirePage, tabs, buttons[0].Highlight));
        tabs.Tabs.Add(FusionTabLayout.Build(fusionPage, tabs, buttons[1].Highlight));

        area.Attach(new HireDialogView
        {
            BackButton = frame.Back,
            HireTabButton = buttons[0].Switch,
            FusionTabButton = buttons[1].Switch,
            Tabs = tabs,
            CurrencyBar = frame.CurrencyBar,
        });
        return area.Attach(new HireDialogController
        {
            Id = HireDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }
}
