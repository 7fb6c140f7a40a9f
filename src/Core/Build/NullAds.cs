namespace PortKelm.Core.Build;

/// <summary>The advertising service of a build without advertising: never ready, every ad fails at once.</summary>
public sealed class NullAds : IAds
{
    public bool IsReady() => false;

    public void ShowAd(Action<AdsResult>? finished, string zone) => finished?.Invoke(AdsResult.Failed);
}
