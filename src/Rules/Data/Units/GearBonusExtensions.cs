using PortKelm.Core.Tools;

namespace PortKelm.Rules.Data.Units;

/// <summary>Totals of a split statistic.</summary>
public static class GearBonusExtensions
{
    public static int Sum(this GearBonus<int> bonus) => bonus.BaseValue + bonus.BonusValue;

    public static float Sum(this GearBonus<float> bonus) => bonus.BaseValue + bonus.BonusValue;

    /// <summary>The total as whole percent, as the screens show it.</summary>
    public static int SumPercentage(this GearBonus<float> bonus) => ToolsShared.FloatToPercentage(bonus.BaseValue + bonus.BonusValue);
}
