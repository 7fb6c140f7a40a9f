namespace PortKelm.Game.Map.City;

/// <summary>How a district of the drawn city stands for the player.</summary>
public enum MapTileState
{
    Owned = 0,
    BeingConquered = 1,
    Locked = 2,
    Unlockable = 3,
}

/// <summary>A state forced on one tile, whatever the profile says, while an animation tells how it changed.</summary>
public sealed record MapTileSetupOverride(int Id, MapTileState ForcedState);
