/*
 * Shows itself only for rank consumables other than the generic one, whose id carries no digit,
 * and lights as many star images as the digit says.
 */
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>The stars of a rank consumable, read from the star digit its id ends in.</summary>
public sealed class ItemStarsWidgetBit : BaseItemWidgetBit<ItemDefinition>
{
    public const string GenericRankConsumable = "rank_consumable";

    public required IReadOnlyList<Image> StarIcons { get; init; }

    public int Stars { get; private set; }

    public override void OnChanged(ItemDefinition? definition)
    {
        var shown = definition is { Type: ItemType.RankConsumable } && definition.ItemId != GenericRankConsumable;
        SceneObject.SetActive(shown);
        if (!shown || !char.IsAsciiDigit(definition!.ItemId[^1]))
        {
            return;
        }

        // Subtracting '0' turns the character into its number: '3' gives 3, so images 0 to 2 are
        // lit and the rest turned off.
        Stars = definition.ItemId[^1] - '0';
        for (var i = 0; i < StarIcons.Count; i++)
        {
            StarIcons[i].Enabled = i < Stars;
        }
    }
}
