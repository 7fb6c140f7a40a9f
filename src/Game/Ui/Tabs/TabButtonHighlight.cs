using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Game.Ui.Kit;
using SkiaSharp;

namespace PortKelm.Game.Ui.Tabs;

/// <summary>Colours a tab's button as chosen or not; a kit tab shows it with its gold look.</summary>
public sealed class TabButtonHighlight : SceneGod
{
    public SKColor Unselected { get; init; } = SKColors.White;

    public SKColor SelectedColor { get; init; } = SKColors.White;

    public Graphic? ButtonImage { get; init; }

    public ButtonLook? Look { get; init; }

    public bool Selected
    {
        set
        {
            if (ButtonImage is not null)
            {
                ButtonImage.Color = value ? SelectedColor : Unselected;
            }

            if (Look is not null)
            {
                TabLooks.ShowSelected(Look, value);
            }
        }
    }
}
