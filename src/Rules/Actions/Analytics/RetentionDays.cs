using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>The retention event of the day, once per profile, and only from a call that comes on that day.</summary>
public static class RetentionDays
{
    /// <summary>
    /// When today is a reported day not sent before, marks it, writes the profile at once and answers the
    /// event; otherwise answers none. A failing write passes to the caller with the mark already set.
    /// </summary>
    public static (string EventName, string ParameterName, long Timestamp)? TryGetCurrentDayRetention(IUser user, IReadOnlyCollection<int> retentionDays)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(retentionDays);
        var now = DeviceClock.UtcNow.ToUnixTimeMilliseconds();
        var day = (int)TimeSpan.FromMilliseconds(now - user.JoinedTimestamp).TotalDays;
        if (!retentionDays.Contains(day) || (user.Retention & (1L << day)) != 0)
        {
            return null;
        }

        // The day counts as reported only once that is on the disk; a failed write leaves it for a later call.
        user.Retention |= 1L << day;
        try
        {
            UserProfileFile.Write(user);
        }
        catch
        {
            user.Retention &= ~(1L << day);
            throw;
        }

        return ($"d{day}_retention", "timestamp", now);
    }
}
