using PortKelm.Rules.Data.Events;

namespace PortKelm.Rules.Actions.Results;

/// <summary>The game events that run now or come next.</summary>
public sealed class EventInfoResult : BaseUserActionResult
{
    public List<GameEventInfo> CurrentEvents { get; set; } = [];
}
