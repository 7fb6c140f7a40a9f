using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Ui.Layers;

/// <summary>
/// A layer of areas shown side by side and hidden each on its own. It remembers which areas it showed, so that
/// it can hide them all.
/// </summary>
public abstract class RecordingLayerController<TArea> : BaseUILayerController<TArea>
    where TArea : IUIAreaController
{
    private readonly OrderedDictionary<string, TArea> shown = [];

    /// <summary>The areas shown through this layer since they were last hidden through it.</summary>
    public IEnumerable<TArea> Shown => shown.Values;

    public override async Task ShowAreaAsync<TProperties>(TArea area, UIContext context, TProperties? properties)
        where TProperties : class
    {
        shown.TryAdd(area.Id, area);

        // Shown again while visible only with another properties object; one that never had any, asked again without, is left alone.
        if (!area.IsVisible || area.PropertiesDifferent(properties))
        {
            await area.ShowAsync(context, properties);
        }
    }

    public override async Task HideAreaAsync(TArea area, bool immediately)
    {
        shown.Remove(area.Id);
        if (!area.IsVisible)
        {
            return;
        }

        if (immediately)
        {
            area.Hide();
        }
        else
        {
            await area.HideAsync();
        }
    }

    public override void HideAll()
    {
        foreach (var area in shown.Values.ToList())
        {
            area.Hide();
        }

        shown.Clear();
    }

    public override Task HideAllAsync()
    {
        var taken = shown.Values.ToList();
        shown.Clear();
        return Task.WhenAll(taken.Select(area => area.HideAsync()));
    }
}

/// <summary>The layer of huds, menus, banners and tooltips.</summary>
public sealed class PanelLayerController : RecordingLayerController<IUIPanelController>;

/// <summary>The layer that parents the tutorials; their steps are shown by the tutorials themselves.</summary>
public sealed class TutorialLayerController : RecordingLayerController<IUITutorialController>;
