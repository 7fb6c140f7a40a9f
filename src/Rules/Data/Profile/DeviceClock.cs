using PortKelm.Engine.Time;

namespace PortKelm.Rules.Data.Profile;

/// <summary>The device's UTC time as the engine's clock tells it, for rules judged outside a user action.</summary>
public static class DeviceClock
{
    public static DateTimeOffset UtcNow => new(DateTime.SpecifyKind(Clock.UtcNow, DateTimeKind.Utc), TimeSpan.Zero);
}
