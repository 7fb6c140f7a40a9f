using PortKelm.Core.Components;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Ui.Tabs;

/// <summary>The pages behind the tabs of one dialog and the id of the page on show.</summary>
public sealed class TabController : SceneGod
{
    private UIContext? context;

    /// <summary>The id of the page on show; its initial value is the page shown first.</summary>
    public required string CurrentId { get; set; }

    public List<TabSheet> Tabs { get; init; } = [];

    /// <summary>Raised by every page's show.</summary>
    public event Action<TabSheet>? OnTabShown;

    public UIContext? Context => context;

    /// <summary>Initialises every page, then shows and fills the initial one and hides the rest.</summary>
    public void Init(UIContext value)
    {
        context = value;
        foreach (var page in Tabs)
        {
            page.Init(value);
            if (page.TabId == CurrentId)
            {
                page.Show();
                page.Populate();
            }
            else
            {
                page.Hide();
            }
        }
    }

    /// <summary>Switches to a page; the page on show is filled again only when <paramref name="refreshAnyway"/> is set.</summary>
    public void Show(string tabId, bool refreshAnyway = false)
    {
        var switching = tabId != CurrentId;
        if (!switching && !refreshAnyway)
        {
            return;
        }

        if (switching)
        {
            Tabs.Find(t => t.TabId == CurrentId)?.Hide();
        }

        var page = Tabs.Find(t => t.TabId == tabId)
            ?? throw new ArgumentException($"No tab has the id \"{tabId}\".", nameof(tabId));
        page.Show();
        page.Populate();
        CurrentId = tabId;
    }

    public void ReloadCurrentTab() => Show(CurrentId, refreshAnyway: true);

    internal void RaiseShown(TabSheet page) => OnTabShown?.Invoke(page);
}
