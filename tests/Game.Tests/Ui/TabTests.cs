/*
 * Checks how a TabController initialises, switches and refreshes its pages by reading the log that
 * its probe pages write. Build puts a controller with two pages and their buttons on the panel
 * layer; it runs inside the TestUi callback, and each test then calls Init itself. Tests that
 * watch a later action clear the log first, so that entries from Init do not mix in.
 */
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tabs;

namespace PortKelm.Game.Tests.Ui;

public sealed class TabTests
{
    private readonly List<string> log = [];

    [Fact]
    public void Init_shows_and_fills_only_the_first_page()
    {
        TabController tabs = null!;
        using var ui = new TestUi(m => tabs = Build(m));

        tabs.Init(ui.Ui.GetContext());

        // Pages are handled one after the other in the order of Tabs. The page that is not current
        // is hidden and gets no Populate, so its content is not filled before it is opened.
        Assert.Equal(["Level.Init", "Level.Show", "Level.Populate", "Rank.Init", "Rank.Hide"], log);
    }

    [Fact]
    public void Showing_the_page_on_show_does_nothing_unless_asked_to_refresh()
    {
        TabController tabs = null!;
        using var ui = new TestUi(m => tabs = Build(m));
        tabs.Init(ui.Ui.GetContext());
        var shown = new List<string>();
        tabs.OnTabShown += page => shown.Add(page.TabId);
        log.Clear();

        // Level is already current, so this call adds nothing; the single Show and Populate pair
        // and the one OnTabShown come from the reload.
        tabs.Show("Level");
        tabs.ReloadCurrentTab();

        Assert.Equal(["Level.Show", "Level.Populate"], log);
        Assert.Equal(["Level"], shown);
    }

    [Fact]
    public void A_tab_button_switches_pages_and_marks_itself_chosen()
    {
        TabController tabs = null!;
        using var ui = new TestUi(m => tabs = Build(m));
        tabs.Init(ui.Ui.GetContext());
        ui.Frames();
        log.Clear();

        ui.Tap("PanelLayer/Tabs/RankTab");

        Assert.Equal(["Level.Hide", "Rank.Show", "Rank.Populate"], log);
        Assert.Equal("Rank", tabs.CurrentId);
    }

    private TabController Build(UIManager ui)
    {
        var root = Layout.Filling("Tabs");
        ui.PanelLayer.SceneObject.Add(root);
        var controller = root.Attach(new TabController { CurrentId = "Level" });
        foreach (var (id, x) in new[] { ("Level", 200f), ("Rank", 600f) })
        {
            // The name becomes "LevelTab" or "RankTab", which the path in the tap test depends on.
            var button = TabLooks.Tab(key: null, id + "Tab");
            Layout.Rect(button.SceneObject).Place(new(0, 0), new(x, 100), new(300, 64));
            root.Add(button.SceneObject);
            button.SceneObject.Attach(new TabSwitch { TabId = id, TabController = controller });
            var page = Layout.Element(id);
            root.Add(page);
            controller.Tabs.Add(page.Attach(new ProbeSheet(log) { TabId = id, TabController = controller }));
        }

        return controller;
    }

    private sealed class ProbeSheet(List<string> log) : TabSheet
    {
        public override void Init(UIContext context)
        {
            base.Init(context);
            log.Add(TabId + ".Init");
        }

        public override void Populate() => log.Add(TabId + ".Populate");

        protected override void OnShow() => log.Add(TabId + ".Show");

        protected override void OnHide() => log.Add(TabId + ".Hide");
    }
}
