using System.Globalization;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Campaign;

/// <summary>
/// Plays a new profile day by day, three sittings a day, and reports when each difficulty of the story was
/// cleared, how the first sitting went and when the first district fell. The seed moves the start of the game and
/// the hour of the sittings, and with them every draw the game makes. A watcher may follow the player's battles.
/// </summary>
internal sealed class CampaignRun(WorldData world, int seed, bool hires = true, Action<CampaignPlayer, CampaignGame>? watch = null)
{
    private static readonly int[] SittingHours = [8, 13, 20];

    /// <summary>
    /// Plays up to <paramref name="days"/> days, or until Hell is cleared or <paramref name="enough"/> holds at the
    /// end of a day; each day's line goes to <paramref name="daily"/>.
    /// </summary>
    public CampaignReport Play(int days, Action<string>? daily = null, Func<bool>? enough = null)
    {
        var start = new DateTimeOffset(2026, 1, 5, 0, 0, 0, TimeSpan.Zero).AddDays(seed * 3);
        using var game = new CampaignGame(world, start, seed);
        var player = new CampaignPlayer(game, hires);
        watch?.Invoke(player, game);
        var cleared = new Dictionary<Difficulty, int>();
        SittingReport? first = null;
        int? firstDistrictDay = null;
        var day = 0;
        while (day < days && cleared.Count < 3 && enough?.Invoke() != true)
        {
            day++;
            foreach (var hour in SittingHours)
            {
                game.WaitUntil(start.AddDays(day - 1).AddHours(hour + (seed % 3)));
                var sitting = player.Sit();
                first ??= sitting;
            }

            firstDistrictDay ??= player.DistrictCleared(1, Difficulty.Normal) ? day : null;
            foreach (var difficulty in Enum.GetValues<Difficulty>().Where(d => !cleared.ContainsKey(d) && player.Cleared(d)))
            {
                cleared[difficulty] = day;
            }

            daily?.Invoke(DayLine(day, game, player));
        }

        return new CampaignReport(
            cleared.TryGetValue(Difficulty.Normal, out var normal) ? normal : null,
            cleared.TryGetValue(Difficulty.Hard, out var hard) ? hard : null,
            cleared.TryGetValue(Difficulty.Hell, out var hell) ? hell : null,
            Enum.GetValues<Difficulty>().ToDictionary(d => d, player.ClearedCount),
            first!,
            firstDistrictDay,
            player.DungeonBattles,
            day,
            [.. game.Errors, .. player.Stuck]);
    }

    private static string DayLine(int day, CampaignGame game, CampaignPlayer player)
    {
        var team = string.Join(",", player.Team().Select(u => $"{u.PrototypeId}:{u.Star}*{u.Level}"));
        return string.Create(CultureInfo.InvariantCulture,
            $"day={day} level={game.User.Level} battles={player.Battles} dungeon={player.DungeonBattles} wins={player.Wins} normal={player.ClearedCount(Difficulty.Normal)} hard={player.ClearedCount(Difficulty.Hard)} hell={player.ClearedCount(Difficulty.Hell)} units={game.User.Units.Count} team={team}");
    }
}
