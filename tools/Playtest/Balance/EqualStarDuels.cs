using PortKelm.Engine.Context;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Balance;

/// <summary>
/// Random battles between two teams of four hireable units, every unit at the same star and level, so that only the
/// kits and the stats they were given decide. Each draw is fought twice with the sides swapped, which cancels the
/// edge the player's side has (its leader skill, its first turn). Tallies each unit's share of won battles.
/// </summary>
internal sealed class EqualStarDuels(WorldData world)
{
    private const int TeamSize = 4;

    private readonly UnitDefinition[] hireable =
        [.. world.units.Values.Where(u => u.availableInGame && u.canDrop).OrderBy(u => u.id, StringComparer.Ordinal)];

    private readonly Dictionary<string, (int Won, int Fought)> tally = new(StringComparer.Ordinal);

    public int Battles { get; private set; }

    /// <summary>Battles that could not end; each counts as lost by both sides.</summary>
    public List<string> Stuck { get; } = [];

    /// <summary>Each unit's share of won battles, with how many it fought.</summary>
    public IEnumerable<(string Unit, double Share, int Fought)> Shares =>
        tally.OrderBy(t => t.Key, StringComparer.Ordinal).Select(t => (t.Key, (double)t.Value.Won / t.Value.Fought, t.Value.Fought));

    /// <summary>Draws a star and two teams from the seed and plays both ways round.</summary>
    public void PlayDraw(int seed)
    {
        var random = new Random(seed);
        var star = random.Next(1, world.stats.maxStar + 1);
        var level = world.stats.maxLevel[star - 1];
        var pool = hireable.Where(u => u.baseStarGrade <= star).OrderBy(_ => random.Next()).Take(2 * TeamSize).Select(u => u.id).ToList();
        if (pool.Count < 2 * TeamSize)
        {
            return;
        }

        var (left, right) = (pool[..TeamSize], pool[TeamSize..]);
        var timestamp = 1_650_000_000_000 + (seed * 7919L);
        Count(left, right, Fight(left, right, star, level, timestamp));
        Count(right, left, Fight(right, left, star, level, timestamp + 1));
    }

    private void Count(List<string> player, List<string> enemy, bool? playerWon)
    {
        Battles++;
        foreach (var unit in player)
        {
            Add(unit, playerWon == true);
        }

        foreach (var unit in enemy)
        {
            Add(unit, playerWon == false);
        }
    }

    private void Add(string unit, bool won)
    {
        var (w, f) = tally.GetValueOrDefault(unit);
        tally[unit] = (w + (won ? 1 : 0), f + 1);
    }

    /// <summary>True when the player's side won, false when it lost, null when the battle could not end.</summary>
    private bool? Fight(List<string> player, List<string> enemy, int star, int level, long timestamp)
    {
        using var context = EngineContext.Create();
        var user = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(timestamp));
        for (var i = 0; i < player.Count; i++)
        {
            user.Units[i + 1] = new UnitInfo { Id = i + 1, PrototypeId = player[i], Level = level, Star = star };
        }

        var setup = new BattleSetup(DateTimeOffset.FromUnixTimeMilliseconds(timestamp)) { MissionId = "duel", BattleType = BattleType.Story };
        setup.Waves.Add(new BattleWave(enemy.Select(unit => new MissionSpawnDefinition(star, level, unit, 0, nameof(EnemyType.Normal), null))));
        BattleManager.AutoPlay = true;
        var flow = new ScriptedBattleFlow(setup, [.. user.Units.Keys], user, world) { ReviveAnswer = _ => false };
        using var battle = new HeadlessBattle(flow) { RecordEvents = false };
        battle.Manager.AutoPlaySet += on =>
        {
            if (!on && !battle.Manager.IsBattleOver)
            {
                battle.Manager.SetAutoPlay(true);
            }
        };
        try
        {
            return battle.Play().victory;
        }
        catch (BattleStuckException stuck)
        {
            Stuck.Add($"{string.Join(",", player)} vs {string.Join(",", enemy)} at {star}*: {stuck.Message.Split('\n')[0]}");
            return null;
        }
    }
}
