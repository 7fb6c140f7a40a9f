namespace PortKelm.Rules.Data.Items;

/// <summary>A fixed drop: an item and its amount.</summary>
public sealed class DropDefinition
{
    public string Item = string.Empty;
    public int Amount;
}
