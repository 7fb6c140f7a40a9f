/*
 * Sorts the timings and picks one by rank, without interpolating between neighbours.
 */
namespace PortKelm.Tools.Playtest.Bench;

/// <summary>Order statistics of timings.</summary>
internal static class Stats
{
    public static double Median(IReadOnlyCollection<double> values) => Percentile(values, 0.5);

    public static double Percentile(IReadOnlyCollection<double> values, double share)
    {
        var sorted = values.Order().ToList();
        // The cast truncates: four values at 0.5 give index 1, the lower middle one.
        return sorted[Math.Clamp((int)(share * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}
