/*
 * Composes targeting filters into one delegate that runs them from left to right, each receiving
 * the state the one before returned. Joining runs no filter; that happens when the combined
 * delegate is called.
 */
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Targeting;

/// <summary>Joins targeting filters into chains.</summary>
public static class TargetingFilterExtensions
{
    /// <summary>The filters joined in array order; one filter is returned as it is.</summary>
    public static TargetingFilter CombineFilters(this TargetingFilter[] filters)
    {
        // The loop below starts from the first filter, so an empty array is refused.
        if (filters.Length == 0)
        {
            throw new ArgumentException("At least one targeting filter is needed.", nameof(filters));
        }

        var combined = filters[0];
        for (var i = 1; i < filters.Length; i++)
        {
            combined = combined.AddNextFilter(filters[i]);
        }

        return combined;
    }

    public static TargetingFilter AddNextFilter(this TargetingFilter thisFilter, TargetingFilter anotherFilter) =>
        state => anotherFilter(thisFilter(state));

    /// <summary>
    /// For a step that returns only units: the point of view is carried over from the previous
    /// state.
    /// </summary>
    public static TargetingFilter AddNextFilter(
        this TargetingFilter thisFilter, Func<TargetingFilterState, IEnumerable<Unit>> simpleFilter) =>
        state =>
        {
            var result = thisFilter(state);
            return new TargetingFilterState(result, simpleFilter(result));
        };
}
