/*
 * Writes the parent ItemWidget's two values into the label and hides its object when the text is
 * empty. The definition passed in is not read: ItemWidget.Set stores both values before it binds
 * the definition, and that binding triggers this redraw.
 */
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using PortKelm.Rules.Data.Items;
using SkiaSharp;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>The count of an item card, "5" or "3/10", coloured by whether there is enough.</summary>
public sealed class ItemInventoryCountWidgetBit : BaseItemWidgetBit<ItemDefinition>
{
    public ColorModes ColorMode { get; init; }

    public required Label Label { get; init; }

    public SKColor EnoughColor { get; init; } = Palette.Text;

    public SKColor NotEnoughColor { get; init; } = Palette.Loss;

    public override void OnChanged(ItemDefinition? definition)
    {
        var widget = (ItemWidget)Widget;
        var (left, right) = (widget.LeftValue, widget.RightValue);
        // With 3 of 10 the text is "3/10", in NotEnoughColor under NotEnough but in EnoughColor
        // under ZeroOnly. With nothing needed, 0 shows "0" and -1, ItemWidget.NoCount, hides the
        // label.
        if (right > 0)
        {
            Label.Text = left + "/" + right;
            Label.Color = ColorMode switch
            {
                ColorModes.NotEnough => left >= right ? EnoughColor : NotEnoughColor,
                ColorModes.ZeroOnly => left != 0 ? EnoughColor : NotEnoughColor,
                _ => EnoughColor,
            };
        }
        else if (left < 0)
        {
            Label.Text = string.Empty;
        }
        else
        {
            Label.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Label.Color = EnoughColor;
        }

        SceneObject.SetActive(Label.Text.Length > 0);
    }

    /// <summary>When the count turns to the not-enough colour.</summary>
    public enum ColorModes
    {
        None = 0,
        ZeroOnly = 1,
        NotEnough = 2,
    }
}
