using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace PortKelm.Rules.Data.Events;

/// <summary>A timed world event: a block of time frames that can repeat.</summary>
public sealed class GameEventDefinition
{
    public readonly string id;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly GameEventType eventType;

    private DateTimeOffset? repeatOn;
    private DateTimeOffset? visibleSince;
    private DateTimeOffset? pivot;

    [JsonConstructor]
    public GameEventDefinition(string id, GameEventType eventType)
    {
        this.id = id;
        this.eventType = eventType;
    }

    /// <summary>The windows of one block, in order. The frames must be in place before the three times are set.</summary>
    public List<TimeFrame> Timeframes { get; } = [];

    /// <summary>When set, the block repeats; the value marks the end of the first block.</summary>
    public DateTimeOffset? RepeatOn
    {
        get => repeatOn;
        set => repeatOn = value is { } v && v < LastEndTime ? throw new ArgumentException("You can't repeat event mid-event") : value;
    }

    /// <summary>Before this moment the event does not exist for the player.</summary>
    public DateTimeOffset? VisibleSince
    {
        get => visibleSince;
        set => visibleSince = value is { } v && v > FirstStartTime ? throw new ArgumentException("Event must be visible before it starts") : value;
    }

    /// <summary>The start of the first block, when set.</summary>
    public DateTimeOffset? Pivot
    {
        get => pivot;
        set => pivot = value is { } v && v > FirstStartTime ? throw new ArgumentException("Pivot can't be set mid-event or after") : value;
    }

    [JsonIgnore]
    public DateTimeOffset FirstStartTime => Timeframes[0].start;

    [JsonIgnore]
    public DateTimeOffset LastEndTime => Timeframes[^1].end;

    [JsonIgnore]
    public DateTimeOffset EarliestTimePoint => Pivot ?? FirstStartTime;

    [JsonIgnore]
    public bool CanRepeat => RepeatOn.HasValue;

    [JsonIgnore]
    public TimeSpan TotalEventBlockDuration => (RepeatOn ?? LastEndTime) - EarliestTimePoint;

    public bool HasStarted(DateTimeOffset currentTime) => FirstStartTime <= currentTime;

    public bool IsVisibleToPlayer(DateTimeOffset currentTime) => VisibleSince is not { } since || since <= currentTime;
}
