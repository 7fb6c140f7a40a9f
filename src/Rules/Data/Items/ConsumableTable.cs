using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Items;

/// <summary>Table id to the weights of the consumables it can drop.</summary>
public sealed class ConsumableTable : StringKeyAwareDictionary<StringKeyAwareDictionary<float>>
{
}
