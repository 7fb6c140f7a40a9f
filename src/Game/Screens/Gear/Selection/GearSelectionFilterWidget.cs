using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Gear.Filter;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Screens.Gear.Selection;

/// <summary>
/// The filter bar over the gear lists: six slot toggles, the switch that puts the stored filter in force, a mark
/// that the stored filter restricts anything, and the button to the full filter.
/// </summary>
public sealed class GearSelectionFilterWidget : SceneGod
{
    private GearFilterSetup currentFilter = new();
    private bool dontSetFilterActiveOnChange;

    public required IReadOnlyList<Toggle> Slots { get; init; }

    public required KelmButton FilterButton { get; init; }

    public required Toggle FilterActive { get; init; }

    public required SceneObject IndicatorImage { get; init; }

    /// <summary>Shown while the filter is off.</summary>
    public required SceneObject ActiveOverlay { get; init; }

    public UIContext? Context { get; set; }

    /// <summary>The filter in force: the stored one while switched on, else one that passes every piece.</summary>
    public GearFilterSetup CurrentFilter
    {
        get => FilterActive.IsOn ? currentFilter : new GearFilterSetup();
        set => currentFilter = value;
    }

    /// <summary>The stored filter, whether or not it is in force.</summary>
    public GearFilterSetup StoredFilter => currentFilter;

    public event Action<GearFilterSetup>? OnFilterChanged;

    public void Init()
    {
        currentFilter = GearFilterSetup.LoadFromPrefs();
        FilterButton.RegisterAction(InteractionType.Click, ShowFilter, onlyOnInteractable: true);
        for (var i = 0; i < Slots.Count; i++)
        {
            var index = i;
            Slots[i].Changed += value => OnToggle(index, value);
        }

        FilterActive.Changed += EnableFilter;
        FilterActive.SetIsOnWithoutNotify(false);
    }

    public void Show(UIContext context)
    {
        Context = context;
        RefreshIndicator();
        UpdateSlots();
    }

    public void EnableFilter(bool enable)
    {
        OnFilterChanged?.Invoke(CurrentFilter);
        ActiveOverlay.SetActive(!enable);
    }

    public void RefreshIndicator()
    {
        IndicatorImage.SetActive(currentFilter.FilterActive());
        ActiveOverlay.SetActive(!FilterActive.IsOn);
    }

    public void UpdateSlots()
    {
        dontSetFilterActiveOnChange = true;
        for (var i = 0; i < Slots.Count; i++)
        {
            Slots[i].IsOn = currentFilter.Slots[i];
        }

        dontSetFilterActiveOnChange = false;
    }

    public Task ShowFilter()
    {
        (Context?.Manager ?? Core.Services.ServiceLocator.GetService<IUi>()).Show(GearFilterPanel.AreaId, new GearFilterPanel.Properties
        {
            DefaultSetup = currentFilter,
            OnChanged = OnStatsFilterChanged,
        });
        return Task.CompletedTask;
    }

    public void OnToggle(int index, bool value)
    {
        currentFilter.Slots[index] = value;
        ApplyChanges();
    }

    public void ApplyChanges()
    {
        if (!dontSetFilterActiveOnChange)
        {
            FilterActive.IsOn = true;
        }

        OnFilterChanged?.Invoke(CurrentFilter);
        RefreshIndicator();
        currentFilter.SaveToPrefs();
    }

    public void OnStatsFilterChanged(GearFilterSetup setup)
    {
        currentFilter = setup;
        UpdateSlots();
        ApplyChanges();
    }
}
