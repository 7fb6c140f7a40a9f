/*
 * Answers which window of an event is running or comes next. A query first checks visibility, then
 * lets RefreshTimes bring the cached block up to date, and finally scans that block in order.
 * Blocks are cached by event id and recomputed only once their last frame has ended, so
 * definitions need distinct ids.
 */
using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Events;

/// <summary>Finds the current or next time frame of an event, keeping the frames of the current block per event.</summary>
public sealed class GameEventService : IGameEventService
{
    private StringKeyAwareDictionary<List<TimeFrame>>? cache_allCurrentTimeFrames;

    private StringKeyAwareDictionary<List<TimeFrame>> Cache => cache_allCurrentTimeFrames ??= [];

    public GameEventInfo? GetEventInfo(GameEventDefinition definition, DateTimeOffset currentTime)
        => GetCurrentOrNextTimeFrame(definition, currentTime) is { } frame
            ? new GameEventInfo(definition.id, definition.eventType, frame)
            : null;

    public TimeFrame? GetCurrentOrNextTimeFrame(GameEventDefinition definition, DateTimeOffset currentTime)
    {
        if (!definition.IsVisibleToPlayer(currentTime))
        {
            return null;
        }

        RefreshTimes(definition, currentTime);
        if (!Cache.TryGetValue(definition.id, out var frames))
        {
            return null;
        }

        // The first match wins, so frames must be in time order: a running frame is then found
        // before any later one.
        foreach (var frame in frames)
        {
            if (frame.IsActive(currentTime) || frame.start > currentTime)
            {
                return frame;
            }
        }

        return null;
    }

    /// <summary>Replaces the cached block of the event once its last frame has ended.</summary>
    public void RefreshTimes(GameEventDefinition definition, DateTimeOffset currentTime)
    {
        if (Cache.TryGetValue(definition.id, out var cached) && cached[^1].end >= currentTime)
        {
            return;
        }

        if (definition.LastEndTime >= currentTime)
        {
            // The cache shares the definition's own list here, so changing one changes the other.
            Cache[definition.id] = definition.Timeframes;
            return;
        }

        if (definition.CanRepeat)
        {
            Cache[definition.id] = BlockContaining(definition, currentTime);
        }
    }

    /// <summary>
    /// Call only for a repeating event whose first block's frames have ended, since RepeatOn is
    /// read without a check and elapsed is taken as positive.
    /// </summary>
    private static List<TimeFrame> BlockContaining(GameEventDefinition definition, DateTimeOffset currentTime)
    {
        var earliest = definition.EarliestTimePoint;
        var origin = earliest.ToUnixTimeMilliseconds();
        var elapsed = (long)(currentTime - earliest).TotalMilliseconds;
        var block = (long)(definition.RepeatOn!.Value - earliest).TotalMilliseconds;
        // Whole blocks passed, rounded down: with 7-day blocks and 16 days elapsed, n is 2, so
        // this block starts on day 14 and the next on day 21. A zero-length block would otherwise
        // divide by zero.
        var n = block == 0 ? 0 : elapsed / block;

        var blockStart = DateTimeOffset.FromUnixTimeMilliseconds(origin + (n * block));
        var nextBlockStart = DateTimeOffset.FromUnixTimeMilliseconds(origin + ((n + 1) * block));
        var frames = new List<TimeFrame>(definition.Timeframes.Count + 1);
        frames.AddRange(definition.Timeframes.Select(f => f.NewTimeFrameWithNewStartingPoint(blockStart - earliest)));
        // The next block's first frame is added so that a query made after this block's last
        // window still finds an upcoming one.
        frames.Add(definition.Timeframes[0].NewTimeFrameWithNewStartingPoint(nextBlockStart - earliest));
        return frames;
    }
}
