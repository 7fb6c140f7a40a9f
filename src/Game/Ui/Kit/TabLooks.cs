using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.Game.Ui.Kit;

/// <summary>The buttons of a row of tabs: plain until chosen, gold while chosen.</summary>
public static class TabLooks
{
    public static KelmButton Tab(string? key, string name)
    {
        var button = Buttons.Plain(key, name);
        Layout.Sized(button, height: Measure.TabHeight);
        return button;
    }

    /// <summary>Shows a kit tab as chosen or not.</summary>
    public static void ShowSelected(ButtonLook look, bool selected)
    {
        look.Fill = selected ? Palette.Gold : Palette.Raised;
        look.Text = selected ? Palette.Ink : Palette.Text;
        look.Edge = selected ? Palette.Gold : Palette.Edge;
    }
}
