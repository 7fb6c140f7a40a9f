using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;

namespace PortKelm.Game.Ui.Kit;

/// <summary>
/// Shows a kit button's state on its shape and caption: lighter with a bright edge under the pointer, darker
/// and pressed into its shadow while held, dulled, edge and all, when disabled or gray.
/// </summary>
public sealed class ButtonLook : Component
{
    public required KelmButton Button { get; init; }

    public required Slant Shape { get; init; }

    public Label? Caption { get; init; }

    public required SKColor Fill { get; set; }

    public required SKColor Edge { get; set; }

    public required SKColor Text { get; set; }

    protected override void LateUpdate()
    {
        var state = Button.Grayed ? SelectionState.Disabled : Button.State;
        Shape.Fill = state switch
        {
            SelectionState.Highlighted => Palette.Lighter(Fill),
            SelectionState.Pressed => Palette.Darker(Fill),
            SelectionState.Disabled => Palette.Dulled(Fill),
            _ => Fill,
        };
        // A dulled button keeps no bright edge either: a gold rim would still call the eye to it.
        Shape.Edge = state switch
        {
            SelectionState.Highlighted => Palette.Text,
            SelectionState.Disabled => Palette.Dulled(Edge),
            _ => Edge,
        };
        Shape.Shadow = state != SelectionState.Pressed;
        if (Caption is not null)
        {
            Caption.Color = state == SelectionState.Disabled ? Palette.Muted : Text;
        }
    }
}
