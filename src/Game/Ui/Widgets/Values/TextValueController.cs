/*
 * Writes each value into a label once the base class has handed it to the mirror; `instant`
 * changes nothing here, as text has no fill to play.
 */
using PortKelm.Core.Tools;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Widgets.Values;

/// <summary>A value as a number, "2 500" or "1 500 / 2 000".</summary>
public class TextValueController : ValueController
{
    public required Label Text { get; init; }

    public override async Task SetValue(float current, float full, bool instant)
    {
        await base.SetValue(current, full, instant);
        var shown = ToolsShared.FormatWithSpacesBetweenOrdersOfMagnitude(current);
        // -1 stands for no maximum, so it is never printed.
        Text.Text = full == NoMaximum ? shown : shown + " / " + ToolsShared.FormatWithSpacesBetweenOrdersOfMagnitude(full);
    }
}
