using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Rules.Data.Items;

/// <summary>Consumable ids end in their size, optionally followed by "_" and a one-letter trait.</summary>
public static class ConsumableId
{
    /// <summary>The size and optional trait of a consumable id such as "xp_consumable_large_r".</summary>
    public static (ConsumableSize Size, CharacterTraitName? Trait) DecodeSizeAndTrait(string consumableId)
    {
        var parts = consumableId.Split('_');
        var last = parts[^1];
        if (last.Length == 1 && parts.Length > 1)
        {
            return (parts[^2].ToEnum<ConsumableSize>(ignoreCase: true), last.ToEnum<CharacterTraitName>(ignoreCase: true));
        }

        return (last.ToEnum<ConsumableSize>(ignoreCase: true), null);
    }
}
