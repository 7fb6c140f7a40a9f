using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using SkiaSharp;

namespace PortKelm.Engine.Widgets;

/// <summary>
/// A button that shows the chosen option and, when tapped, opens the list of options over everything else.
/// Choosing one closes the list and raises <see cref="ValueChanged"/> when the choice differs; a tap outside
/// the list closes it without a change.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The sort order of the open list, above every screen canvas.</summary>
    public const int ListSortingOrder = 30000;

    private int value;
    private SceneObject? list;

    public required Label Caption { get; init; }

    public List<string> Options { get; } = [];

    /// <summary>The height of one option in the open list.</summary>
    public float ItemHeight { get; set => Repaint(ref field, value); } = 64;

    public SKColor ListColor { get; set => Repaint(ref field, value); } = new(0x2b, 0x25, 0x48);

    public SKColor SelectedItemColor { get; set => Repaint(ref field, value); } = new(0x4a, 0x41, 0x73);

    /// <summary>The fill of the option under the pointer: the selection colour a step lighter.</summary>
    public SKColor HoverItemColor { get; set => Repaint(ref field, value); } = new(0x65, 0x5d, 0x85);

    public SKColor ItemTextColor { get; set => Repaint(ref field, value); } = new(0xf4, 0xef, 0xe2);

    public TextSettings ItemText { get; set => Repaint(ref field, value); } = new() { Size = 28, Vertical = VerticalAlignment.Middle, Wrap = false, ShrinkToFit = true };

    public int Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            var changed = clamped != this.value;
            SetValueWithoutNotify(clamped);
            if (changed)
            {
                ValueChanged?.Invoke(clamped);
            }
        }
    }

    public bool IsOpen => list is { Exists: true };

    /// <summary>The open list's option rows, top to bottom, or none while closed.</summary>
    public IReadOnlyList<SceneObject> Items => list?.FindChild("Options")?.Children ?? [];

    public event Action<int>? ValueChanged;

    public void SetValueWithoutNotify(int index)
    {
        value = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = Options.Count > 0 ? Options[value] : "";
    }

    /// <summary>Shows the options again after they changed.</summary>
    public void RefreshShownValue() => SetValueWithoutNotify(value);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable)
        {
            return;
        }

        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
        {
            return;
        }

        var root = SceneObject.GetComponentInParent<UiCanvas>()?.RootCanvas
            ?? throw new InvalidOperationException("A dropdown opens only on a canvas.");
        list = BuildList(root);
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private SceneObject BuildList(UiCanvas root)
    {
        var layer = Element("DropdownList", root.SceneObject);
        ((RectTransform)layer.Transform).Fill();
        layer.Attach(new UiCanvas { SortingOrder = ListSortingOrder, SortingLayer = root.SortingLayer });
        layer.Attach(new HitArea());
        layer.Attach(new Choice(this, -1));

        var corners = Rect().WorldCorners();
        var bottomLeft = root.Rect.InverseTransformPoint(corners[3]);
        var width = Vector3.Distance(corners[2], corners[3]);
        var options = Element("Options", layer);
        ((RectTransform)options.Transform).Place(Vector2.Zero, new Vector2(bottomLeft.X, bottomLeft.Y), new Vector2(width, ItemHeight * Options.Count));
        options.Attach(new Image { Color = ListColor });
        for (var i = 0; i < Options.Count; i++)
        {
            var item = Element($"Option{i}", options);
            ((RectTransform)item.Transform).Place(Vector2.Zero, new Vector2(0, i * ItemHeight), new Vector2(width, ItemHeight));
            item.Attach(new Image { Color = i == value ? SelectedItemColor : SKColors.Transparent });
            item.Attach(new Selectable
            {
                TargetGraphic = HoverFill(item),
                NormalTint = SKColors.Transparent,
                HighlightedTint = SKColors.White,
                DisabledTint = SKColors.Transparent,
            });
            item.Attach(new Choice(this, i));
            var label = Element("Label", item);
            ((RectTransform)label.Transform).Fill(12);
            label.Attach(new Label { Text = Options[i], Settings = ItemText, Color = ItemTextColor, RaycastTarget = false });
        }

        return layer;
    }

    private RectTransform Rect() => (RectTransform)Transform;

    // The row's own fill marks the chosen option and stays clear on the others, so a tint of it would show
    // nothing there: the hover lights a fill of its own above it, clear until the pointer comes.
    private Image HoverFill(SceneObject item)
    {
        var fill = Element("Hover", item);
        ((RectTransform)fill.Transform).Fill();
        return fill.Attach(new Image { Color = HoverItemColor, RaycastTarget = false });
    }

    private static SceneObject Element(string name, SceneObject parent)
    {
        var element = new SceneObject(name, new RectTransform());
        parent.Add(element);
        return element;
    }

    private void Choose(int index)
    {
        Close();
        if (index >= 0)
        {
            Value = index;
        }
    }

    /// <summary>A row of the open list, or the blocker behind it (index -1), that closes the list when tapped.</summary>
    private sealed class Choice(Dropdown owner, int index) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent e) => owner.Choose(index);
    }
}
