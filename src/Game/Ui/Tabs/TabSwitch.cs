/*
 * Ties the button on its own object to one page of a tab controller, handing over the page's id on
 * each click.
 */
using PortKelm.Core.Components;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Tabs;

/// <summary>A button that asks its tab controller for a page by id.</summary>
public sealed class TabSwitch : SceneGod
{
    public KelmButton? Button { get; private set; }

    public required string TabId { get; init; }

    public required TabController TabController { get; init; }

    protected override void AwakeMe()
    {
        Button = GetComponent<KelmButton>();
        Button?.RegisterAction(InteractionType.Click, SwitchTab, onlyOnInteractable: true);
    }

    private Task SwitchTab()
    {
        // Without the refresh flag, Show returns early when this page is already current.
        TabController.Show(TabId);
        return Task.CompletedTask;
    }
}
