using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Fusion;
using PortKelm.Game.Screens.Hire.Look;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Hire;

/// <summary>The hire dialog: a full screen on the old town at night, with the hire and fusion tabs over their pages.</summary>
internal static class HireDialogLayout
{
    public const string Backdrop = "Sprites/Backdrops/market/far";

    public static HireDialogController Build(SceneObject area)
    {
        var frame = ScreenFrame.Build(area, Backdrop);
        var tabs = frame.Body.Attach(new TabController { CurrentId = HireTabLayout.TabId });
        var (row, buttons) = TabRow.Build(
            tabs,
            new TabRow.Tab(HireTabLayout.TabId, "STR_UI_HIRE", "HireTabButton"),
            new TabRow.Tab(FusionTabLayout.TabId, "STR_UI_FUSION", "FusionTabButton"));
        frame.Body.Add(Anchored(row, Vector2.Zero, 0));

        var hirePage = Page(frame.Body, "HirePage");
        var fusionPage = Page(frame.Body, "FusionPage");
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

    /// <summary>A page below the tab row, filling the rest of the body.</summary>
    public static SceneObject Page(SceneObject body, string name)
    {
        var page = Filling(name);
        Rect(page).OffsetMin = new Vector2(0, Measure.TabHeight + Measure.Of(Gap.Medium));
        body.Add(page);
        return page;
    }
}
