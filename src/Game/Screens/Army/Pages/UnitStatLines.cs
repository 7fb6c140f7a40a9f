using PortKelm.Core.Services;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Army.Pages;

/// <summary>
/// The eight stat lines of a unit, base value and gear bonus apart, optionally against the same unit wearing
/// another piece. Whole stats show their bonus beside them; rates show their total in percent.
/// </summary>
public sealed class UnitStatLines
{
    public required StatLineWidget HealthLine { get; init; }

    public required StatLineWidget DamageLine { get; init; }

    public required StatLineWidget DefenseLine { get; init; }

    public required StatLineWidget SpeedLine { get; init; }

    public required StatLineWidget AccuracyLine { get; init; }

    public required StatLineWidget CritRateLine { get; init; }

    public required StatLineWidget CritDamageLine { get; init; }

    public required StatLineWidget ResistanceLine { get; init; }

    /// <summary>The head of the change column, shown while another piece is being weighed.</summary>
    public Engine.Scenes.SceneObject? IfWornHead { get; init; }

    public void Write(UnitInfo unit, UnitInfo? compared = null)
    {
        var c = ServiceLocator.GetService<IUnitCalculator>();
        if (IfWornHead?.GetComponent<Engine.Widgets.Label>() is { } head)
        {
            head.Enabled = compared is not null;
        }

        WriteWhole(HealthLine, c.MaxHealthSplit, unit, compared);
        WriteWhole(DamageLine, c.DamageSplit, unit, compared);
        WriteWhole(DefenseLine, c.DefenceSplit, unit, compared);
        WriteWhole(SpeedLine, c.SpeedSplit, unit, compared);
        WriteRelative(CritRateLine, c.CriticalRateSplit, unit, compared);
        WriteRelative(CritDamageLine, c.CriticalDamageRelativeSplit, unit, compared);
        WriteRelative(AccuracyLine, c.AccuracySplit, unit, compared);
        WriteRelative(ResistanceLine, c.ResistanceSplit, unit, compared);
    }

    private static void WriteWhole(StatLineWidget line, Func<UnitInfo, GearBonus<int>> split, UnitInfo unit, UnitInfo? compared)
    {
        var now = split(unit);
        var then = compared is null ? now : split(compared);
        line.PopulateWithDelta(now.BaseValue, now.BonusValue, then.BonusValue, false);
    }

    private static void WriteRelative(StatLineWidget line, Func<UnitInfo, GearBonus<float>> split, UnitInfo unit, UnitInfo? compared)
    {
        var now = split(unit).SumPercentage();
        var then = compared is null ? now : split(compared).SumPercentage();
        line.PopulateWithDelta(now, 0, then - now, true);
    }
}
