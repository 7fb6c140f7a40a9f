using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Kit;

/// <summary>A row of tab buttons over the pages of one tab controller; the chosen tab turns gold.</summary>
internal static class TabRow
{
    /// <summary>One tab: its page id, the caption's text key and the button's name.</summary>
    public readonly record struct Tab(string Id, string CaptionKey, string ButtonName);

    public static (SceneObject Row, List<(TabSwitch Switch, TabButtonHighlight Highlight)> Buttons) Build(TabController controller, params Tab[] tabs)
    {
        var buttons = tabs.Select(tab =>
        {
            var button = TabLooks.Tab(tab.CaptionKey, tab.ButtonName);
            Sized(button, Measure.ButtonMinWidth, Measure.TabHeight);
            var look = button.SceneObject.GetComponent<ButtonLook>();
            var highlight = button.SceneObject.Attach(new TabButtonHighlight { Look = look });
            var tabSwitch = button.SceneObject.Attach(new TabSwitch { TabId = tab.Id, TabController = controller });
            return (tabSwitch, highlight);
        }).ToList();
        // Each button stands in a slot of its own, so a page that lifts its button to the top of its siblings
        // does not reorder the row.
        var row = Row("TabRow", Gap.Small, [.. buttons.Select(b => (Piece)Fitted(Row(b.tabSwitch.SceneObject.Name + "Slot", Gap.None, b.tabSwitch)))]);
        Fitted(row);
        return (row, buttons);
    }

    /// <summary>
    /// Tabs along the top of a screen's body, the first one chosen; their pages go below the row, made with
    /// <see cref="ScreenFrame.TabPage"/>.
    /// </summary>
    public static (TabController Controller, List<(TabSwitch Switch, TabButtonHighlight Highlight)> Buttons) AtTopOf(ScreenFrame frame, params Tab[] tabs)
    {
        var controller = frame.Body.Attach(new TabController { CurrentId = tabs[0].Id });
        var (row, buttons) = Build(controller, tabs);
        frame.Body.Add(Anchored(row, Vector2.Zero, 0));
        return (controller, buttons);
    }
}
