/*
 * Looks up the display text for the item's name key and shows the part before the first bracket; a
 * null definition leaves the label as it was.
 */
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>An item's name, cut before any bracketed note.</summary>
public sealed class ItemNameWidgetBit : BaseItemWidgetBit<ItemDefinition>
{
    public required Label NameLabel { get; init; }

    public override void OnChanged(ItemDefinition? definition)
    {
        if (definition is null)
        {
            return;
        }

        var name = UiLookups.Text(definition.Name);
        // "Potion(L)" gives 4 letters more than "Po": "Potion".
        var bracket = name.IndexOf('(', StringComparison.Ordinal);
        NameLabel.Text = bracket < 0 ? name : name[..bracket];
    }
}
