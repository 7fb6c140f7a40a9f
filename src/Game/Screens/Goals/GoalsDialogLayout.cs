/*
 * Builds the goals dialog under the given area: the screen frame, the tab row, the countdowns and
 * one page for each tab. Each page has its own recycling list, whose rows come from GoalRowLayout
 * and are bound through the page's GoalScrollView. Build then collects the parts in a
 * GoalsDialogView and attaches the controller that works on them. The order of the tabs ties the
 * steps together, because buttons are picked by index.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Goals;

/// <summary>The goals dialog: a full screen over the financial quarter, four tabs with the renewal countdowns beside them.</summary>
internal static class GoalsDialogLayout
{
    public const string Backdrop = "Sprites/Backdrops/financial/far";
    /// <summary>
    /// Each id names both a tab button and its sheet, so the two must match. Page also derives the
    /// page's name from it and expects the word "Tab" in it.
    /// </summary>
    public const string DailyTab = "DailyGoalsTab";
    public const string WeeklyTab = "WeeklyGoalsTab";
    public const string MonthlyTab = "MonthlyGoalsTab";
    public const string AchievementsTab = "AchievementsTab";

    public static GoalsDialogController Build(SceneObject area)
    {
        var frame = ScreenFrame.Build(area, Backdrop);
        // The order here fixes the indexes used below: 0 daily, 1 weekly, 2 monthly, 3
        // achievements. Moving a tab means changing the sheets and the view's buttons as well.
        var (tabs, buttons) = TabRow.AtTopOf(
            frame,
            new TabRow.Tab(DailyTab, "STR_UI_GOALS_DAILY", "DailyGoalsTabButton"),
            new TabRow.Tab(WeeklyTab, "STR_UI_GOALS_WEEKLY", "WeeklyGoalsTabButton"),
            new TabRow.Tab(MonthlyTab, "STR_UI_GOALS_MONTHLY", "MonthlyGoalsTabButton"),
            new TabRow.Tab(AchievementsTab, "STR_UI_GOALS_ACHIEVEMENTS", "AchievementsTabButton"));

        var daily = Countdown("Daily");
        var weekly = Countdown("Weekly");
        var monthly = Countdown("Monthly");
        // The parents are the holders made by Countdown; adding only the time labels would leave
        // their captions behind.
        var countdowns = Fitted(Layout.Row("Countdowns", Gap.Wide, daily.SceneObject.Parent!, weekly.SceneObject.Parent!, monthly.SceneObject.Parent!));
        Sized(countdowns, height: Measure.TabHeight);
        frame.Body.Add(Anchored(countdowns, new Vector2(1, 0), 0));

        // The daily page must be added first, because the controller opens Tabs[0] once the dialog
        // is shown.
        tabs.Tabs.Add(Page(frame, tabs, buttons[0].Highlight, DailyTab, (id, list) => new GoalsDialogDailyGoalsTab { TabId = id, TabController = tabs, TabButton = buttons[0].Highlight, GoalScrollView = list }));
        tabs.Tabs.Add(Page(frame, tabs, buttons[1].Highlight, WeeklyTab, (id, list) => new GoalsDialogWeeklyGoalsTab { TabId = id, TabController = tabs, TabButton = buttons[1].Highlight, GoalScrollView = list }));
        tabs.Tabs.Add(Page(frame, tabs, buttons[2].Highlight, MonthlyTab, (id, list) => new GoalsDialogMonthlyGoalsTab { TabId = id, TabController = tabs, TabButton = buttons[2].Highlight, GoalScrollView = list }));
        tabs.Tabs.Add(Page(frame, tabs, buttons[3].Highlight, AchievementsTab, (id, list) => new GoalsDialogAchievementsTab { TabId = id, TabController = tabs, TabButton = buttons[3].Highlight, GoalScrollView = list }));

        area.Attach(new GoalsDialogView
        {
            BackButton = frame.Back,
            DailyGoalsTabButton = buttons[0].Switch,
            WeeklyGoalsTabButton = buttons[1].Switch,
            MonthlyGoalsTabButton = buttons[2].Switch,
            AchievementsTabButton = buttons[3].Switch,
            CurrencyBar = frame.CurrencyBar,
            Tabs = tabs,
            DailyTimer = daily,
            WeeklyTimer = weekly,
            MonthlyTimer = monthly,
        });
        return area.Attach(new GoalsDialogController
        {
            Id = GoalsDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    /// <summary>A page with its own recycling list of goal rows.</summary>
    private static GoalsDialogTabSheet Page(ScreenFrame frame, TabController tabs, TabButtonHighlight button, string id, Func<string, GoalScrollView, GoalsDialogTabSheet> make)
    {
        // "DailyGoalsTab" gives the page name "DailyGoalsPage".
        var page = frame.TabPage(id.Replace("Tab", "Page", StringComparison.Ordinal));
        var view = Filling("GoalList");
        view.Attach(new RectMask());
        // An invisible surface that takes raycasts, so a drag that starts in a gap between rows
        // still has something to hit.
        view.Attach(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
        var content = Element("Goals");
        view.Add(content);
        page.Add(view);
        var scroll = view.Attach(new ScrollView { Content = Rect(content) });
        var template = GoalRowLayout.RowTemplate;
        // The list needs the view to bind rows and the view needs the list to exist, so the lambda
        // captures this variable and reads it only when called. It must be assigned before the
        // first row is bound; items only arrive later, through SetContents.
        GoalScrollView? goals = null;
        // Numbers the rows of this page as they are made. Rows are reused, so "GoalRow3" is the
        // third row created, not the third goal.
        var made = 0;
        var list = view.Attach(new RecyclingList
        {
            Scroll = scroll,
            CreateCell = () =>
            {
                var row = template.Instantiate();
                row.Name = "GoalRow" + ++made;
                return row;
            },
            BindCell = (cell, index) => goals!.Bind(cell, index),
            ItemExtent = GoalRowLayout.RowHeight,
            Spacing = Measure.Of(Gap.Medium),
        });
        goals = view.Attach(new GoalScrollView { List = list });
        // The caller's lambda picks the sheet type, and with it the kind of goal the page lists.
        return page.Attach(make(id, goals));
    }

    /// <summary>One countdown in a holder of its own, which goes when its kind has no goal.</summary>
    private static TimerCountdownController Countdown(string kind)
    {
        var time = Labels.Heading(name: kind + "Time");
        time.Color = Palette.Gold;
        // For "Daily" the caption key is STR_UI_GOALS_RENEW_DAILY. Caption and time share this
        // holder so that they disappear together.
        var holder = Fitted(Layout.Row(kind + "Timer", Gap.Small, Labels.Note("STR_UI_GOALS_RENEW_" + kind.ToUpperInvariant(), kind + "Caption"), time));
        _ = holder;
        // The controller sits on the time label, so its parent is the holder, which InitTimer
        // switches on or off. On the holder itself, that parent would be the row of all three
        // countdowns, and one missing goal would hide them all.
        return time.SceneObject.Attach(new TimerCountdownController { Timer = time });
    }
}
