using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit;

/// <summary>Themed text pieces. With a key a label shows that text; without one the screen fills it.</summary>
public static class Labels
{
    /// <summary>A dialog's or a screen's title, outlined in ink.</summary>
    public static Label Title(string? key = null, string name = "Title") => Make(name, key, Typography.Title, Palette.Text, outlined: true);

    /// <summary>A hero's name or a screen's big number.</summary>
    public static Label Hero(string? key = null, string name = "Hero") => Make(name, key, Typography.Hero, Palette.Text, outlined: true);

    public static Label Heading(string? key = null, string name = "Heading") => Make(name, key, Typography.Heading40, Palette.Muted, outlined: false);

    /// <summary>Running text, wrapped and centred.</summary>
    public static Label Body(string? key = null, string name = "Label") => Make(name, key, Typography.Body, Palette.Text, outlined: false);

    /// <summary>Small print in the muted colour.</summary>
    public static Label Note(string? key = null, string name = "Note") => Make(name, key, Typography.Small, Palette.Muted, outlined: false);

    /// <summary>A number set right, for counters and values.</summary>
    public static Label Number(string name = "Number") => Make(name, null, Typography.Number, Palette.Text, outlined: false);

    /// <summary>A button's or a tab's caption.</summary>
    internal static Label Caption(string? key, SKColor colour) => Make("Caption", key, Typography.Button, colour, outlined: false);

    private static Label Make(string name, string? key, TextSettings settings, SKColor colour, bool outlined)
    {
        var element = Layout.Element(name);
        var label = element.Attach(new Label
        {
            Settings = settings,
            Color = colour,
            RaycastTarget = false,
            OutlineWidth = outlined ? Measure.OutlineWidth : 0,
            OutlineColor = Palette.Ink,
        });
        if (key is not null)
        {
            element.Attach(new KelmText { TextId = key });
        }

        return label;
    }
}
