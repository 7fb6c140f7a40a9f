namespace PortKelm.Rules.Data.Events;

/// <summary>Answers which occurrence of a timed world event is current or comes next.</summary>
public interface IGameEventService
{
    GameEventInfo? GetEventInfo(GameEventDefinition definition, DateTimeOffset currentTime);
}
