using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Tools.Playtest.Campaign;

/// <summary>
/// A sensible player who never pays: at each sitting they claim what they have earned, hire with every contract,
/// feed, rank up, awaken and equip their best four and spend their cash enhancing that gear, then fight the next
/// story mission until the energy runs out or the sitting's time is up. After a defeat they farm for a while: a
/// dungeon that yields what their team lacks (awakening materials, experience, gear), or else the last story
/// mission won. The clock moves on by an estimate of each battle's length at the table, so energy comes back while
/// they play. One who keeps the starting team never hires.
/// </summary>
internal sealed class CampaignPlayer(CampaignGame game, bool hires = true)
{
    private const int TeamSize = 4;
    private const int FarmAfterDefeat = 3;
    private const int MaxEnhancements = 60;
    private const double TableSeconds = 15;

    /// <summary>How long a sitting lasts at most, when the energy holds out.</summary>
    public static readonly TimeSpan SittingLength = TimeSpan.FromMinutes(75);

    private readonly DungeonFarm dungeons = new(game);

    private int farming;

    public int Battles { get; private set; }

    /// <summary>Battles fought in dungeons, a part of <see cref="Battles"/>.</summary>
    public int DungeonBattles { get; private set; }

    /// <summary>Battles that could not end: a fault of the world, counted with the errors.</summary>
    public List<string> Stuck { get; } = [];

    public int Wins { get; private set; }

    /// <summary>Raised as each battle starts, with its set-up and the team's unit ids.</summary>
    public event Action<BattleSetup, IReadOnlyList<int>>? BattleStarting;

    /// <summary>
    /// A battle's length at the table: picking the team and reading the results, and the fight itself on auto at
    /// the fastest speed, as <see cref="BattlePace"/> holds it.
    /// </summary>
    public static TimeSpan BattleLength(int abilities) => TimeSpan.FromSeconds(TableSeconds + BattlePace.FastSeconds(abilities));

    /// <summary>One sitting: management, then battles while the energy and the time last.</summary>
    public SittingReport Sit()
    {
        var start = game.Now;
        var battles = Battles;
        game.Run(game.Actions.RefreshAsync());
        game.Run(game.Actions.RefreshTimersAsync());
        Manage();
        var ranDry = false;
        while (game.Now - start < SittingLength && NextBattle() is { } next)
        {
            if (game.User.Energy < next.Cost)
            {
                ranDry = true;
                break;
            }

            Fight(next);
            Manage();
        }

        return new SittingReport(game.Now - start, Battles - battles, ranDry);
    }

    public bool Cleared(Difficulty difficulty) =>
        game.World.Tools.StoryMissionsOrdered.All(m => game.User.Progress.IsMissionCompleted(m.MissionId, m.Type, difficulty, game.World));

    public bool DistrictCleared(int district, Difficulty difficulty) =>
        game.World.Tools.StoryMissionsOrdered.Where(m => m.Chapter == district)
            .All(m => game.User.Progress.IsMissionCompleted(m.MissionId, m.Type, difficulty, game.World));

    public int ClearedCount(Difficulty difficulty) =>
        game.World.Tools.StoryMissionsOrdered.Count(m => m.Chapter > 0 && game.User.Progress.IsMissionCompleted(m.MissionId, m.Type, difficulty, game.World));

    public IEnumerable<UnitInfo> Team() => game.User.Units.Values
        .OrderByDescending(u => u.Star).ThenByDescending(u => u.AwakeningState).ThenByDescending(u => u.Level).Take(TeamSize);

    private void Manage()
    {
        ClaimGoals();
        if (hires)
        {
            Hire();
        }

        foreach (var unit in Team().ToList())
        {
            Feed(unit);
            RankUp(unit);
            game.Run(game.Actions.AwakeUnitAsync(unit.Id));
            Equip(unit);
        }

        Enhance();
    }

    private void ClaimGoals()
    {
        foreach (var goal in game.User.Progress.Goals.Values.Where(g => g.isFinished && !g.isRewardClaimed).Select(g => g.goalId).ToList())
        {
            game.Run(game.Actions.ClaimGoalRewardAsync(goal));
        }
    }

    private void Hire()
    {
        foreach (var token in game.World.summons.Keys.Where(t => t != "SummonHC"))
        {
            for (var tries = 0; tries < 20 && game.User.Items.GetValueOrDefault(token) > 0; tries++)
            {
                if (!game.Run(game.Actions.SummonUnitAsync(token)).Success)
                {
                    break;
                }
            }
        }
    }

    private int MaxLevel(UnitInfo unit) => game.World.stats.maxLevel[unit.Star - 1];

    private List<UnitInfo> Spare(UnitInfo target)
    {
        var team = Team().Select(u => u.Id).ToHashSet();
        return [.. game.User.Units.Values.Where(u => u.Id != target.Id && !team.Contains(u.Id) && !u.IsUsedInFusionRecipe).OrderBy(u => u.Star).ThenBy(u => u.Level)];
    }

    /// <summary>Feeds the unit every experience consumable there is, ten at a time, until it reaches its top level.</summary>
    private void Feed(UnitInfo unit)
    {
        // Units below the target's star are fed once the bench is full enough; those of its star wait for rank-ups.
        var spare = Spare(unit).Where(u => u.Star < unit.Star).ToList();
        var fodder = game.User.Units.Count >= 8 ? spare.Take(4).Select(u => u.Id).ToList() : [];
        for (var batch = 0; batch < 20 && game.User.Units.TryGetValue(unit.Id, out var fed) && fed.Level < MaxLevel(fed); batch++)
        {
            var consumables = game.User.Items.Where(i => i.Key.StartsWith("xp_consumable", StringComparison.Ordinal) && i.Value > 0)
                .SelectMany(i => Enumerable.Repeat(i.Key, Math.Min(i.Value, 10))).Take(10).ToList();
            if (consumables.Count + fodder.Count == 0 || !game.Run(game.Actions.FuseUnitsAsync(unit.Id, fodder, consumables)).Success)
            {
                return;
            }

            fodder = [];
        }
    }

    private void RankUp(UnitInfo unit)
    {
        if (unit.Level < MaxLevel(unit) || unit.Star >= game.World.stats.maxStar)
        {
            return;
        }

        var rank = $"rank_consumable_{unit.Star}";
        var consumables = Enumerable.Repeat(rank, Math.Min(unit.Star, game.User.Items.GetValueOrDefault(rank))).ToList();
        var sources = Spare(unit).Where(u => u.Star == unit.Star).Take(unit.Star - consumables.Count).Select(u => u.Id).ToList();
        if (sources.Count + consumables.Count == unit.Star)
        {
            game.Run(game.Actions.EvolveUnitAsync(unit.Id, sources, consumables));
        }
    }

    private void Equip(UnitInfo unit)
    {
        for (var slot = 1; slot <= 6; slot++)
        {
            var worn = unit.EquippedGear.TryGetValue(slot, out var id) && game.User.Gear.TryGetValue(id, out var piece) ? piece.Grade * 10 + (int)piece.Rarity : -1;
            var best = game.User.Gear.Values.Where(g => g.Slot == slot && !g.IsEquipped).MaxBy(g => g.Grade * 10 + (int)g.Rarity);
            if (best is not null && best.Grade * 10 + (int)best.Rarity > worn)
            {
                game.Run(game.Actions.EquipGearAsync(unit.Id, best.Id));
            }
        }
    }

    /// <summary>Spends the cash on the team's gear, the least enhanced piece first, until it runs out.</summary>
    private void Enhance()
    {
        var worn = Team().SelectMany(u => u.EquippedGear.Values).ToHashSet();
        for (var tries = 0; tries < MaxEnhancements; tries++)
        {
            var piece = game.User.Gear.Values.Where(g => worn.Contains(g.Id) && g.Level < GearTools.MAX_LEVEL).MinBy(g => g.Level);
            if (piece is null || !game.Run(game.Actions.LevelUpGearAsync(piece.Id)).Success)
            {
                return;
            }
        }
    }

    /// <summary>What the team lacks that dungeons give, most pressing first.</summary>
    private IEnumerable<string> Needs()
    {
        var team = Team().ToList();
        foreach (var unit in team)
        {
            if (NextAwakening(unit) is { } step)
            {
                foreach (var material in step.RequiredMaterials.Where(m => game.User.Items.GetValueOrDefault(m.name) < m.required))
                {
                    yield return material.name;
                }
            }
        }

        if (team.Any(u => u.Level < MaxLevel(u)) && !game.User.Items.Any(i => i.Key.StartsWith("xp_consumable", StringComparison.Ordinal) && i.Value > 0))
        {
            yield return "xp_consumable";
        }

        if (team.Any(u => u.EquippedGear.Count < 6))
        {
            yield return "Gear";
        }
    }

    /// <summary>The unit's next awakening step when its stars allow one, else null.</summary>
    private AwakeningStep? NextAwakening(UnitInfo unit) =>
        game.World.awakening.GetValueOrDefault(unit.PrototypeId) is { } chain && unit.AwakeningState < Math.Min(chain.Count, unit.Star)
            ? chain[unit.AwakeningState]
            : null;

    private Battle? NextBattle()
    {
        if (farming > 0 && dungeons.Pick(Needs()) is { } dungeon)
        {
            return new Battle(dungeon.MissionId, dungeon.Type, Difficulty.Normal, dungeon.EnergyCost, dungeon);
        }

        foreach (var difficulty in new[] { Difficulty.Normal, Difficulty.Hard, Difficulty.Hell })
        {
            var missions = game.World.Tools.StoryMissionsOrdered;
            var next = missions.FirstOrDefault(m => !game.User.Progress.IsMissionCompleted(m.MissionId, m.Type, difficulty, game.World));
            if (next is null)
            {
                continue;
            }

            if (farming > 0)
            {
                next = missions.LastOrDefault(m => m.Chapter > 0 && game.User.Progress.IsMissionCompleted(m.MissionId, m.Type, difficulty, game.World)) ?? next;
            }

            return new Battle(next.MissionId, next.Type, difficulty, next.Difficulties[(int)difficulty].EnergyCost, null);
        }

        return null;
    }

    private void Fight(Battle next)
    {
        var team = Team().Select(u => u.Id).ToList();
        var start = game.Run(game.Actions.StartBattleAsync(next.Id, next.Type, team, next.Difficulty, MultiPlayOptions.NoMultiPlay));
        if (!start.Success || start.BattleSetup is null)
        {
            farming = 0;
            return;
        }

        BattleStarting?.Invoke(start.BattleSetup, team);
        BattleManager.AutoPlay = true;
        var flow = new ScriptedBattleFlow(start.BattleSetup, team, game.User, game.World);
        using var battle = new HeadlessBattle(flow);
        battle.Manager.AutoPlaySet += on =>
        {
            if (!on && !battle.Manager.IsBattleOver)
            {
                battle.Manager.SetAutoPlay(true);
            }
        };
        BattleRecord record;
        try
        {
            record = battle.Play();
        }
        catch (BattleStuckException stuck)
        {
            Stuck.Add($"{next.Id} {next.Difficulty}: {stuck.Message}");
            return;
        }
        finally
        {
            game.WaitUntil(game.Now + BattleLength(battle.AbilitiesRun));
        }

        if (next.Dungeon is { } dungeon)
        {
            dungeons.Record(dungeon, record.victory);
            DungeonBattles++;
        }

        game.Run(game.Actions.FinishBattleAsync(next.Id, record));
        Battles++;
        farming = Math.Max(0, farming - 1);
        if (record.victory)
        {
            Wins++;
        }
        else if (next.Dungeon is null)
        {
            farming = FarmAfterDefeat;
        }
    }

    /// <summary>A battle the player means to fight next; <see cref="Dungeon"/> is set for a dungeon mission.</summary>
    private sealed record Battle(string Id, BattleType Type, Difficulty Difficulty, int Cost, DungeonMissionDefinition? Dungeon);
}
