using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using SkiaSharp;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>An item card: its picture on a trait-coloured frame for trait experience packs, with count, name, stars, trait and size bits.</summary>
public class ItemWidget : GenericItemWidget<ItemDefinition>
{
    public const string GenericXpConsumable = "xp_consumable";

    public TraitColorSetup TraitColors { get; init; } = TraitColorSetup.Standard();

    /// <summary>A count that shows no number on the card.</summary>
    public const int NoCount = -1;

    /// <summary>The amount shown.</summary>
    public int LeftValue { get; set; }

    /// <summary>The amount needed; 0 or less shows the amount alone.</summary>
    public int RightValue { get; set; }

    public void Set(ItemDefinition itemDef, int count, int slashCount)
    {
        LeftValue = count;
        RightValue = slashCount;
        Icon.Sprite = UiLookups.Sprite("Sprites/Items/" + (string.IsNullOrEmpty(itemDef.Icon) ? itemDef.ItemId : itemDef.Icon));
        if (BgFrame is not null)
        {
            BgFrame.Color = itemDef.Type == ItemType.XpConsumable && itemDef.ItemId != GenericXpConsumable
                ? TraitColors.GetColor(itemDef.ItemId[^1])
                : SKColors.White;
        }

        Definition = itemDef;
    }

    protected override void OnShowDetail()
    {
        if (Definition is not { } item)
        {
            return;
        }

        var ui = Core.Services.ServiceLocator.GetService<IUi>();
        ui.Hide(RewardDetailProperties.AreaId, immediately: true);
        ui.Show(RewardDetailProperties.AreaId, new RewardDetailProperties { RewardType = GoalRewardType.item_id, Id = item.ItemId, Amount = LeftValue });
    }
}
