using System.Globalization;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Tools.Playtest.Campaign;

/// <summary>
/// What a campaign came to: the day each difficulty was cleared (null when it was not), the district missions
/// won on each, the first sitting, the day the first district fell on Normal, the battles fought in dungeons, the
/// days played and every error.
/// </summary>
internal sealed record CampaignReport(
    int? NormalDay,
    int? HardDay,
    int? HellDay,
    IReadOnlyDictionary<Difficulty, int> Cleared,
    SittingReport FirstSitting,
    int? FirstDistrictDay,
    int DungeonBattles,
    int Days,
    IReadOnlyList<string> Errors)
{
    public string Summary()
    {
        static string Day(int? day) => day?.ToString(CultureInfo.InvariantCulture) ?? "none";
        return string.Create(CultureInfo.InvariantCulture,
            $"normal_cleared_day={Day(NormalDay)} hard_cleared_day={Day(HardDay)} hell_cleared_day={Day(HellDay)} errors={Errors.Count}");
    }

    public string FirstSittingLine() => string.Create(CultureInfo.InvariantCulture,
        $"first_sitting_minutes={FirstSitting.Length.TotalMinutes:F0} first_sitting_battles={FirstSitting.Battles} first_sitting_out_of_energy={(FirstSitting.RanOutOfEnergy ? "yes" : "no")}");
}
