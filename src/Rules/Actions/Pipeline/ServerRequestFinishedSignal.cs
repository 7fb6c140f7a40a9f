using PortKelm.Core.Bus;

namespace PortKelm.Rules.Actions.Pipeline;

/// <summary>Dispatched after every attempt of a user action that produced a result.</summary>
public sealed class ServerRequestFinishedSignal : ASignal
{
}
