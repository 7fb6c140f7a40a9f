using PortKelm.Core.Components;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Ui.Layers;

/// <summary>One of the UI manager's layers, taking areas of kind <typeparamref name="TArea"/>.</summary>
public abstract class BaseUILayerController<TArea> : SceneGod
    where TArea : IUIAreaController
{
    /// <summary>Moves the area's object under this layer, keeping its local placement.</summary>
    public void Register(IUIAreaController area) => area.SetParent(this);

    public abstract Task ShowAreaAsync<TProperties>(TArea area, UIContext context, TProperties? properties)
        where TProperties : class, IUIAreaProperties;

    public abstract Task HideAreaAsync(TArea area, bool immediately);

    public abstract Task HideAllAsync();

    public abstract void HideAll();
}
