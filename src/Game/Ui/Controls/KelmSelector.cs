using PortKelm.Core.Components;

namespace PortKelm.Game.Ui.Controls;

/// <summary>A button that steps through a list of values, showing the one chosen.</summary>
public sealed class KelmSelector : SceneGod
{
    public required KelmButton Button { get; init; }

    public SelectorParent? Selector { get; private set; }

    public void SetSelector<T>(IReadOnlyList<T> values, Func<T, string> toString, Action<T?> onValueChanged)
    {
        void Changed(T? value)
        {
            onValueChanged(value);
            Button.SetText(value is null ? string.Empty : toString(value));
        }

        if (values.Count > 0)
        {
            Button.SetText(toString(values[0]));
        }

        var selector = new GenericSelector<T>(values, Changed);
        Selector = selector;
        Button.UnregisterAllActions();
        Button.RegisterAction(InteractionType.Click, selector.Toggled, onlyOnInteractable: true);
    }

    public void Zero()
    {
        if (Selector is not null)
        {
            Selector.CurrentIndex = 0;
        }
    }

    /// <summary>The position in a selector's list.</summary>
    public abstract class SelectorParent
    {
        public int CurrentIndex { get; set; }

        /// <summary>Moves on to the next value.</summary>
        public abstract Task Toggled();
    }

    /// <summary>A selector over values of one type; past the end it starts again.</summary>
    public sealed class GenericSelector<T>(IReadOnlyList<T> values, Action<T?> onValueChanged) : SelectorParent
    {
        public IReadOnlyList<T> Values => values;

        public T? CurrentValue() => CurrentIndex >= 0 && CurrentIndex < values.Count ? values[CurrentIndex] : default;

        public override Task Toggled()
        {
            CurrentIndex = values.Count == 0 ? CurrentIndex + 1 : (CurrentIndex + 1) % values.Count;
            onValueChanged(CurrentValue());
            return Task.CompletedTask;
        }
    }
}
