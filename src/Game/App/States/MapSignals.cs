using PortKelm.Core.Bus;
using PortKelm.Game.Ui.Areas;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.App.States;

/// <summary>What the map screen shows: the story, the side missions or the arena.</summary>
public enum MapModes
{
    Story = 0,
    SideMissions = 1,
    Arena = 2,
}

/// <summary>Sent before the map is entered: its mode, the battle type of its side missions and the mission to open at.</summary>
public sealed class PrepareMapModeSignal : ASignal<MapModes, BattleType?, string?>;

/// <summary>A story boss opened a new chapter, to be announced on the next visit to the map.</summary>
public sealed class MapUnlockedChapterSignal : ASignal<int>;

/// <summary>What "MapContentPanel" is shown with.</summary>
public sealed class MapContentProperties : IUIAreaProperties
{
    public MapModes MapMode { get; init; }

    public BattleType BattleType { get; init; }

    public string? OpenAtMissionId { get; init; }
}

/// <summary>What "MapClaimDistrictDialog" is shown with: the chapter newly opened.</summary>
public sealed class ClaimDistrictProperties : IUIAreaProperties
{
    public int Chapter { get; init; }
}
