using PortKelm.Engine.Rendering;

namespace PortKelm.MapOld;

/// <summary>What one conversion shares across its districts; one set per game, so one conversion at a time.</summary>
internal sealed class ConverterState
{
    public bool Freeze { get; set; }

    /// <summary>A conversion is going: another would spoil the bound indices it has raised.</summary>
    public bool Converting { get; set; }

    /// <summary>Restore steps, each lowering one road point's bound index again.</summary>
    public List<Action> Cleanup { get; } = [];

    public List<RoadPoint> ProcessedBoundIntersectors { get; } = [];

    public List<RoadPoint> ProcessedInnerPoints { get; } = [];

    public LineRenderer? LineRenderer { get; set; }
}
