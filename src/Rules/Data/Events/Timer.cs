using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Engine.Time;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Events;

/// <summary>A profile timer: energy regeneration, a timed item or an inbox entry, ending at a Unix-millisecond time.</summary>
public sealed class Timer
{
    [JsonConstructor]
    public Timer(TimerType type, long endTimestamp, string? id)
    {
        Type = type;
        EndTimestamp = endTimestamp;
        Id = id;
    }

    /// <summary>A timer that ends <paramref name="duration"/> from now by the game clock.</summary>
    public Timer(TimerType type, TimeSpan duration, string? id)
        : this(type, Now, duration, id)
    {
    }

    public Timer(TimerType type, DateTimeOffset endTime, string? id)
        : this(type, endTime.ToUnixTimeMilliseconds(), id)
    {
    }

    public Timer(TimerType type, DateTimeOffset originTime, TimeSpan duration, string? id)
        : this(type, originTime.ToUnixTimeMilliseconds() + WholeMilliseconds(duration), id)
    {
    }

    [JsonConverter(typeof(StringEnumConverter))]
    public TimerType Type { get; }

    [JsonProperty]
    public long EndTimestamp { get; private set; }

    public string? Id { get; }

    /// <summary>A timer that ends exactly now is not yet expired.</summary>
    public bool IsExpired(DateTimeOffset currentTime) => EndTimestamp < currentTime.ToUnixTimeMilliseconds();

    /// <summary>Milliseconds left; negative once expired.</summary>
    public long TimeLeft(DateTimeOffset currentTime) => EndTimestamp - currentTime.ToUnixTimeMilliseconds();

    /// <summary>Ends the timer now by the game clock.</summary>
    public void ExpireNow() => EndTimestamp = Now.ToUnixTimeMilliseconds();

    public Timer CreateNewTimerAfterCurrentOne(WorldData world) => CreateNewTimerAfterCurrentOne(Type, Id, world);

    public Timer CreateNewTimerAfterCurrentOne(string? newId, WorldData world) => CreateNewTimerAfterCurrentOne(Type, newId, world);

    public Timer CreateNewTimerAfterCurrentOne(TimerType newType, string? newId, WorldData world)
        => new(newType, EndTimestamp + WholeMilliseconds(GetDefaultDuration(newType, world)), newId);

    public Timer CreateNewTimerExtendingDuration(TimeSpan duration) => new(Type, EndTimestamp + WholeMilliseconds(duration), Id);

    /// <summary>Moves the end earlier; used by the test tools only.</summary>
    public void SkipCheat(TimeSpan duration) => EndTimestamp -= WholeMilliseconds(duration);

    public static TimeSpan GetDefaultDuration(TimerType type, WorldData world) => type switch
    {
        TimerType.Energy => TimeSpan.FromSeconds(world.timers.EnergyDurationS),
        _ => throw new InvalidOperationException($"unknown default duration for timer type '{type}'"),
    };

    private static DateTimeOffset Now => new(Clock.UtcNow, TimeSpan.Zero);

    private static long WholeMilliseconds(TimeSpan duration) => (long)duration.TotalMilliseconds;
}
