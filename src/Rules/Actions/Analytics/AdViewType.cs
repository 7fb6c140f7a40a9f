namespace PortKelm.Rules.Actions.Analytics;

/// <summary>The kind of advertisement shown.</summary>
public enum AdViewType
{
    Interstitial = 0,
    RewardVideo = 1,
}
