using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Gear;

/// <summary>The choosers of the gear screens: themed drop-downs and the toggles that stand for a gear slot.</summary>
internal static class GearControls
{
    private const float SlotToggleSize = 88;

    /// <summary>A slanted box showing its choice, with the given options in order.</summary>
    public static Dropdown Dropdown(string name, float width, params string[] options)
    {
        var element = Element(name);
        Sized(element, width, Measure.TabHeight);
        element.Attach(new Slant { Fill = Palette.Raised, Edge = Palette.Edge, Shadow = false });
        var caption = Labels.Caption(null, Palette.Text);
        caption.Settings = Typography.Small with { Wrap = false, ShrinkToFit = true, Vertical = Engine.Text.VerticalAlignment.Middle, Horizontal = Engine.Text.HorizontalAlignment.Center };
        var inset = Rect(caption.SceneObject).Fill();
        inset.OffsetMin = new System.Numerics.Vector2(Measure.Of(Gap.Medium), 0);
        inset.OffsetMax = new System.Numerics.Vector2(-Measure.Of(Gap.Medium), 0);
        element.Add(caption.SceneObject);
        var dropdown = element.Attach(new Dropdown { Caption = caption });
        dropdown.Options.AddRange(options);
        return dropdown;
    }

    /// <summary>Room that a row has to spare, taking no height.</summary>
    public static Engine.Scenes.SceneObject Stretch()
    {
        var element = Element("Stretch");
        element.Attach(new Engine.Canvas.Layout.LayoutElement { FlexibleWidth = 1, MinWidth = 0, MinHeight = 0 });
        return element;
    }

    /// <summary>The last part of a template's path, which names its copies.</summary>
    public static string NameOf(Engine.Scenes.Templates.Template template) => template.Path[(template.Path.LastIndexOf('/') + 1)..];

    /// <summary>Turns a drop-down's options, given as text keys, into their texts.</summary>
    public static void Localise(Dropdown dropdown)
    {
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            dropdown.Options[i] = Ui.Widgets.Shared.UiLookups.Text(dropdown.Options[i]);
        }

        dropdown.RefreshShownValue();
    }

    /// <summary>A square toggle showing a gear slot's picture, lit gold while on.</summary>
    public static Toggle SlotToggle(int slot)
    {
        var element = Element("Slot" + slot);
        Sized(element, SlotToggleSize, SlotToggleSize);
        element.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Edge, Shadow = false });
        var lit = Element("On");
        Rect(lit).Fill();
        var mark = lit.Attach(new CutPanel { Fill = Palette.Gold.WithAlpha(0x50), Edge = Palette.Gold, Shadow = false, RaycastTarget = false });
        element.Add(lit);
        var picture = Picture("Sprites/Gear/GearSlot" + (char)('A' + slot - 1) + "01", SlotToggleSize - Measure.Of(Gap.Medium), "Icon");
        Rect(picture.SceneObject).Fill(Measure.Of(Gap.Small));
        element.Add(picture.SceneObject);
        return element.Attach(new Toggle { Checkmark = mark, IsOn = true });
    }

    /// <summary>A small labelled check box.</summary>
    public static Toggle Check(string name, string? key)
    {
        var box = Element("Box");
        Sized(box, Measure.Icon, Measure.Icon);
        box.Attach(new CutPanel { Fill = Palette.Ink, Edge = Palette.Edge, Shadow = false, RaycastTarget = false });
        var tick = Picture("Sprites/Ui/Check", Measure.Icon - Measure.Of(Gap.Small), "Tick");
        Rect(tick.SceneObject).Fill(4);
        box.Add(tick.SceneObject);
        var row = Row(name, Gap.Small, box, Labels.Note(key, "Caption"));
        row.Attach(new Image { Color = SkiaSharp.SKColors.Transparent });
        return row.Attach(new Toggle { Checkmark = tick });
    }
}
