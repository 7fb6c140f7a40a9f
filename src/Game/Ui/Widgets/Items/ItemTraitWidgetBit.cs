/*
 * Picks a trait sprite by the last letter of an experience pack's id and hides its object when
 * there is none, be it another item type, an unknown letter or an unassigned sprite.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>The trait shape of a trait experience pack, read from the trait letter its id ends in.</summary>
public sealed class ItemTraitWidgetBit : BaseItemWidgetBit<ItemDefinition>
{
    public required Image Icon { get; init; }

    public Sprite? CalmIcon { get; init; }

    public Sprite? FieryIcon { get; init; }

    public Sprite? DeceitfulIcon { get; init; }

    public Sprite? PsychoticIcon { get; init; }

    public Sprite? LoyalIcon { get; init; }

    public override void OnChanged(ItemDefinition? definition)
    {
        // The length check keeps the index from the end from throwing on an empty id. The generic
        // "xp_consumable" ends in 'e', matches no case and so shows no trait.
        var sprite = definition is { Type: ItemType.XpConsumable } && definition.ItemId.Length > 0
            ? definition.ItemId[^1] switch
            {
                'b' => CalmIcon,
                'd' => PsychoticIcon,
                'l' => LoyalIcon,
                'r' => FieryIcon,
                'y' => DeceitfulIcon,
                _ => null,
            }
            : null;
        SceneObject.SetActive(sprite is not null);
        if (sprite is not null)
        {
            Icon.Sprite = sprite;
        }
    }
}
