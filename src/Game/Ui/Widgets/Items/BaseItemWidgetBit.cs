using PortKelm.Core.Components;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>One part of an item widget that shows one aspect of its definition, redrawn on every change of the widget.</summary>
public abstract class BaseItemWidgetBit<T> : SceneGod
    where T : class
{
    /// <summary>The widget on the parent object.</summary>
    public GenericItemWidget<T> Widget { get; private set; } = null!;

    public abstract void OnChanged(T? definition);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Widget = SceneObject.Parent?.GetComponent<GenericItemWidget<T>>()
            ?? throw new InvalidOperationException($"{SceneObject.Path} is not a direct child of an item widget.");
        Widget.OnChanged += OnChanged;

        // A widget filled while this bit slept is drawn now.
        if (Widget.VisualDefinition is not null || Widget.Definition is not null)
        {
            OnChanged(Widget.Definition);
        }
    }

    protected override void DestroyMe()
    {
        Widget.OnChanged -= OnChanged;
        base.DestroyMe();
    }
}
