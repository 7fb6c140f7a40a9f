/*
 * Holds a start and an end instant that can be tested or shifted as a pair. JSON is read through
 * the long constructor and written through the two private properties, so fractions of a
 * millisecond are lost.
 */
using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Events;

/// <summary>A time window closed at both ends, written as "start" and "end" in Unix milliseconds.</summary>
[JsonObject(MemberSerialization.OptIn)]
public readonly struct TimeFrame
{
    public readonly DateTimeOffset start;
    public readonly DateTimeOffset end;

    public TimeFrame(DateTimeOffset start, DateTimeOffset end)
    {
        this.start = start;
        this.end = end;
    }

    [JsonConstructor]
    public TimeFrame(long start, long end)
        : this(DateTimeOffset.FromUnixTimeMilliseconds(start), DateTimeOffset.FromUnixTimeMilliseconds(end))
    {
    }

    public TimeSpan Duration => end - start;

    [JsonProperty("start")]
    private long StartMs => start.ToUnixTimeMilliseconds();

    [JsonProperty("end")]
    private long EndMs => end.ToUnixTimeMilliseconds();

    /// <summary>
    /// Two frames that meet at one instant are both active at it.
    /// </summary>
    public bool IsActive(DateTimeOffset currentTime) => start <= currentTime && currentTime <= end;

    public TimeFrame NewTimeFrameWithNewStartingPoint(TimeSpan offset) => new(start + offset, end + offset);

    /// <summary>
    /// Both ends move by the same distance, so Duration is kept: 10:00 to 12:00 restarted at 15:00
    /// ends at 17:00.
    /// </summary>
    public TimeFrame NewTimeFrameWithNewStartingPoint(DateTimeOffset newStartTime) => NewTimeFrameWithNewStartingPoint(newStartTime - start);

    public override string ToString() => $"[{start:O}, {end:O}]";
}
