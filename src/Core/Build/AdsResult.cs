namespace PortKelm.Core.Build;

/// <summary>How an advertisement ended.</summary>
public enum AdsResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
