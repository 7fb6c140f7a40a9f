namespace PortKelm.Core.Tools;

/// <summary>Shared tools: waits and delays on the engine clock, number tools, and signing of text pairs.</summary>
public static partial class ToolsShared;
