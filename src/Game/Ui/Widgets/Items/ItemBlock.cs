using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>An item card with its title and description: the detail view of an item.</summary>
public sealed class ItemBlock : SceneGod
{
    public required Label Title { get; init; }

    public required Label Description { get; init; }

    public required ItemWidget ItemWidget { get; init; }

    /// <summary>The built-in rank upgrade, which the world does not list.</summary>
    public static ItemDefinition RankUpgrade { get; } =
        new(ItemStarsWidgetBit.GenericRankConsumable, "STR_ITEM_RANK_UPGRADE_NAME", nameof(ItemType.RankConsumable), "rank_upgrade", "STR_ITEM_RANK_UPGRADE_DESC", null);

    /// <summary>The built-in experience upgrade, which the world does not list.</summary>
    public static ItemDefinition XpUpgrade { get; } =
        new(ItemWidget.GenericXpConsumable, "STR_ITEM_XP_UPGRADE_NAME", nameof(ItemType.XpConsumable), "xp_upgrade_pack", "STR_ITEM_XP_UPGRADE_DESC", null);

    public void Populate(UIContext context, string itemId, int amount)
    {
        var item = itemId switch
        {
            ItemStarsWidgetBit.GenericRankConsumable => RankUpgrade,
            ItemWidget.GenericXpConsumable => XpUpgrade,
            _ => context.World!.items[itemId],
        };
        ItemWidget.Set(item, amount, 0);
        var name = UiLookups.Text(context, item.Name);
        Title.Text = amount > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}x {1}", amount, name) : name;
        Description.Text = UiLookups.Text(context, item.Description);
        ItemWidget.DisablePopup = true;
    }
}
