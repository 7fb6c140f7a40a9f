/*
 * Checks that refreshing events builds the user's current list anew from the given definitions:
 * running and coming events are sorted by start, and finished ones are left out.
 */
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Rules.Tests.Actions.Rules;

public sealed class EventRuleTests
{
    [Fact]
    public void The_current_events_are_rebuilt_in_start_order_and_finished_events_drop_out()
    {
        using var bench = new RuleBench();
        // This puts a dark dungeon event on the user beforehand. It is missing from the
        // definitions passed below, so its absence from the result shows that old entries are not
        // carried over.
        bench.RotateDungeons(BattleType.AwakeningDark);
        var late = Event("AwakeningRed", bench.Now.AddHours(2), bench.Now.AddHours(5));
        var early = Event("AwakeningBlue", bench.Now.AddHours(-1), bench.Now.AddHours(1));
        var over = Event("AwakeningLight", bench.Now.AddDays(-3), bench.Now.AddDays(-2));

        var result = UserActionLogic.RefreshGameEvents(bench.User, new GameEventService(), [late, over, early]);

        Assert.True(result.Success);
        Assert.Equal(["AwakeningBlue", "AwakeningRed"], result.CurrentEvents.Select(info => info.id));
        Assert.Equal(result.CurrentEvents, bench.User.VolatileData.SortedGameEvents.Values);
    }

    private static GameEventDefinition Event(string id, DateTimeOffset start, DateTimeOffset end)
    {
        var definition = new GameEventDefinition(id, GameEventType.DungeonRotation);
        definition.Timeframes.Add(new TimeFrame(start, end));
        return definition;
    }
}
