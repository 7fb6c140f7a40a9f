namespace PortKelm.MapOld;

/// <summary>The authored old district map: every district's outline and the roads drawn inside it.</summary>
public sealed class ManualMapDefinition
{
    public List<DistrictDefinition> DistrictDefinitions { get; set; } = [];
}
