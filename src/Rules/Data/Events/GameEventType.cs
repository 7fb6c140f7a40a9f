namespace PortKelm.Rules.Data.Events;

/// <summary>The kind of a timed world event.</summary>
public enum GameEventType
{
    DungeonRotation = 0,
}
