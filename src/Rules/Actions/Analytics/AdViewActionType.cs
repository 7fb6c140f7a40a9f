namespace PortKelm.Rules.Actions.Analytics;

/// <summary>How an advertisement view ended.</summary>
public enum AdViewActionType
{
    Failed = 0,
    Completed = 1,
    Skipped = 2,
}
