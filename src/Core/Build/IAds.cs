/*
 * Reports how an ad ended through an optional callback, not a return value.
 */
namespace PortKelm.Core.Build;

/// <summary>An advertising service.</summary>
public interface IAds
{
    void ShowAd(Action<AdsResult>? finished, string zone);

    bool IsReady();
}
