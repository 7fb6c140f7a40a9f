using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit;

/// <summary>
/// Themed buttons: slanted, with hover, press and disabled looks. A screen has one gold button, its main
/// action; the others are plain.
/// </summary>
public static class Buttons
{
    /// <summary>The screen's main action.</summary>
    public static KelmButton Gold(string? key, string name) => Captioned(name, key, Palette.Gold, Palette.Ink, Palette.Gold);

    public static KelmButton Plain(string? key, string name) => Captioned(name, key, Palette.Raised, Palette.Text, Palette.Edge);

    /// <summary>The picture of the close mark.</summary>
    public const string CloseMark = "Sprites/Ui/Close";

    /// <summary>The close mark at a dialog's top right; the back key presses it while it is on screen.</summary>
    public static KelmButton Close(string name = "CloseButton") => AnswersBackKey(Marked(name, CloseMark));

    /// <summary>The back arrow at a screen's top left; the back key presses it while it is on screen.</summary>
    public static KelmButton Back(string name = "BackButton") => AnswersBackKey(Marked(name, "Sprites/Ui/Back"));

    /// <summary>A small square button with a mark.</summary>
    public static KelmButton Marked(string name, string sprite)
    {
        var element = Layout.Element(name);
        Layout.Sized(element, Measure.RoundButton + Measure.Slant, Measure.RoundButton);
        var shape = element.Attach(new Slant { Fill = Palette.Raised, Edge = Palette.Edge });
        var mark = Layout.Picture(sprite, Measure.Icon, "Mark");
        Layout.Rect(mark.SceneObject).Place(new(0.5f, 0.5f), default, new(Measure.Icon, Measure.Icon));
        element.Add(mark.SceneObject);
        var button = element.Attach(new KelmButton());
        element.Attach(new ButtonLook { Button = button, Shape = shape, Fill = Palette.Raised, Edge = Palette.Edge, Text = Palette.Text });
        return button;
    }

    private static KelmButton AnswersBackKey(KelmButton button)
    {
        button.SceneObject.Attach(new BackKey());
        return button;
    }

    private static KelmButton Captioned(string name, string? key, SKColor fill, SKColor text, SKColor edge)
    {
        var element = Layout.Element(name);
        var shape = element.Attach(new Slant { Fill = fill, Edge = edge });
        element.Attach(new HorizontalLayout
        {
            Padding = new Padding(Measure.Of(Gap.Wide), 0, Measure.Of(Gap.Wide), 0),
            ChildAlignment = ChildAlignment.MiddleCenter,
            ControlChildWidth = true,
            ControlChildHeight = true,
            ExpandChildHeight = true,
        });
        element.Attach(new LayoutElement { MinWidth = Measure.ButtonMinWidth, MinHeight = Measure.ButtonHeight, PreferredHeight = Measure.ButtonHeight });
        var caption = Labels.Caption(key, text);
        element.Add(caption.SceneObject);
        var button = element.Attach(new KelmButton());
        element.Attach(new ButtonLook { Button = button, Shape = shape, Caption = caption, Fill = fill, Edge = edge, Text = text });
        return button;
    }

    /// <summary>The caption of a kit button, for buttons whose text the screen sets.</summary>
    public static Label? CaptionOf(KelmButton button) => button.SceneObject.FindChild("Caption")?.GetComponent<Label>();
}
