using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>The size word of an experience pack or the rarity word of an awakening material above its picture.</summary>
public sealed class ItemUpperTextWidgetBit : BaseItemWidgetBit<ItemDefinition>
{
    public static readonly IReadOnlyList<string> Texts = [string.Empty, "STR_UI_LOW", "STR_UI_MID", "STR_UI_HIGH", "STR_UI_UNIT_LEVEL_MAX"];

    public static readonly IReadOnlyList<string> Sizes = ["small", "medium", "large", "ultimate"];

    public required Label Label { get; init; }

    /// <summary>Which of <see cref="Texts"/> an item shows; 0 shows none.</summary>
    public static int IndexOf(ItemDefinition item) => item.Type switch
    {
        ItemType.XpConsumable when item.ItemId == ItemWidget.GenericXpConsumable => 0,
        ItemType.XpConsumable => 1 + SizeIndex(item.ItemId),
        ItemType.AwakenMaterial when item.ItemId == ItemStarsWidgetBit.GenericRankConsumable => 0,
        ItemType.AwakenMaterial => char.IsAsciiDigit(item.ItemId[^1]) ? item.ItemId[^1] - '0' : 0,
        _ => 0,
    };

    public override void OnChanged(ItemDefinition? definition)
    {
        if (definition is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        var index = IndexOf(definition);
        Label.Text = index > 0 ? UiLookups.Text(Texts[index]) : string.Empty;
        SceneObject.SetActive(index > 0);
    }

    // The size is the third part of the id; an unknown size reads as none.
    private static int SizeIndex(string itemId)
    {
        var parts = itemId.Split('_');
        return parts.Length > 2 ? Sizes.ToList().IndexOf(parts[2]) : -1;
    }
}
