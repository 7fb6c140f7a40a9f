/*
 * Holds one item record that Newtonsoft.Json builds through the marked constructor, which replaces
 * absent texts with empty strings and turns the type text into an enum value.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Items;

/// <summary>An item kind of the world.</summary>
public sealed class ItemDefinition
{
    public readonly string ItemId;
    public readonly string Name;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly ItemType Type;

    public readonly string Icon;
    public readonly string Description;

    /// <summary>Most the player can hold, when given.</summary>
    public readonly int? MaxAmount;

    [JsonConstructor]
    public ItemDefinition(string itemId, string? name, string? type, string? icon, string? description, int? maxAmount)
    {
        ItemId = itemId;
        Name = name ?? string.Empty;
        // The type arrives as text, so the enum is resolved here, ignoring case and with Undefined
        // passed as the fallback.
        Type = type.ToEnum(ItemType.Undefined, ignoreCase: true);
        Icon = icon ?? string.Empty;
        Description = description ?? string.Empty;
        MaxAmount = maxAmount;
    }
}
