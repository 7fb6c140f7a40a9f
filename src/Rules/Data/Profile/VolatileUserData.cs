using PortKelm.Rules.Data.Events;

namespace PortKelm.Rules.Data.Profile;

/// <summary>The part of the profile that lives only while the game runs: the action's time and the current events.</summary>
public sealed class VolatileUserData
{
    private DateTimeOffset? _currentTime;

    /// <summary>The game events current for this session, in start order.</summary>
    public SortedDictionary<long, GameEventInfo> SortedGameEvents { get; } = [];

    public bool IsCurrentTimeSet => _currentTime.HasValue;

    /// <summary>The user's time during a user action; reading it outside one is a programming error.</summary>
    public DateTimeOffset CurrentTime =>
        _currentTime ?? throw new NullReferenceException("CurrentTime isn't set, run SetCurrentTime before accessing it.");

    public void SetCurrentTime() => _currentTime = DeviceClock.UtcNow;

    public void SetCurrentTime(DateTimeOffset time) => _currentTime = time;

    public void ClearCurrentTime() => _currentTime = null;

    /// <summary>Events that start at the same moment keep the order they were added in.</summary>
    public void AddGameEvent(GameEventInfo info)
    {
        var key = info.timeFrame.start.ToUnixTimeMilliseconds() * 1000;
        while (SortedGameEvents.ContainsKey(key))
        {
            key++;
        }

        SortedGameEvents.Add(key, info);
    }
}
