namespace PortKelm.Rules.Data.Missions;

/// <summary>A side dungeon: its name and its missions in order.</summary>
public sealed class DungeonDefinition
{
    public string Name = string.Empty;
    public List<DungeonMissionDefinition> Missions = [];
}
