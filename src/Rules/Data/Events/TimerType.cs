namespace PortKelm.Rules.Data.Events;

/// <summary>The kind of a profile timer.</summary>
public enum TimerType
{
    Energy = 0,
    DungeonRotation = 1,
    InboxItem = 2,
    TimedItem = 3,
}
