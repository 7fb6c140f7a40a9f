namespace PortKelm.Rules.Data.Items;

/// <summary>One entry of a weighted drop table.</summary>
public struct WeightItemChance
{
    public string ItemId;
    public float Chance;
}
