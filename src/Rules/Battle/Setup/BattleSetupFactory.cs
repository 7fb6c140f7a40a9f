/*
 * Builds the BattleSetup for a story mission, a dungeon mission or an opponent's defending team.
 * Story missions pick StoryWaves or BossWaves by battle type, and both draw regular enemies from
 * one generator and use ApplyVariety to mix them. The sequence of draws decides the result, so
 * adding, removing or reordering a call to the generator changes the waves that a given start time
 * yields. Dungeon and opponent battles use no generator.
 */
using PortKelm.Core.Random;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Setup;

/// <summary>Turns a mission into the battle to play.</summary>
public interface IBattleSetupFactory
{
    BattleSetup CreateFromDungeonMission(DateTimeOffset currentTime, DungeonMissionDefinition definition);

    BattleSetup CreateFromStoryMission(DateTimeOffset currentTime, StoryMissionDefinition definition, Difficulty difficulty, bool generateForUI);

    BattleSetup CreateFromOpponent(DateTimeOffset currentTime, IUserData opponentProfile);
}

/// <summary>
/// Builds battle set-ups. Story waves are drawn from the difficulty's spawns with a generator seeded by the start
/// time, so the same start always gives the same waves; dungeon waves are fixed.
/// </summary>
public sealed class BattleSetupFactory : IBattleSetupFactory
{
    /// <summary>
    /// Caps the randomly filled waves; the final boss wave takes the boss and all supports without
    /// this limit.
    /// </summary>
    private const int MaxWaveSize = 4;

    public BattleSetup CreateFromStoryMission(
        DateTimeOffset currentTime, StoryMissionDefinition definition, Difficulty difficulty, bool generateForUI)
    {
        // The enum's numeric value is the index, so Difficulties must be in enum order and hold an
        // entry for the requested one.
        var level = definition.Difficulties[(int)difficulty];
        var setup = new BattleSetup(currentTime)
        {
            MissionId = definition.MissionId,
            Mission = definition.Mission,
            Name = definition.Name,
            BattleType = definition.Type,
            EnvironmentId = definition.EnvironmentId,
            EnergyCost = level.EnergyCost,
            XpReward = level.XpReward,
            Difficulty = difficulty,
            Waves = [],
        };

        if (generateForUI)
        {
            // For the UI, one wave lists all of the level's spawns as they are defined, and
            // nothing is drawn.
            setup.Waves.Add(new BattleWave(level.Units));
            return setup;
        }

        // A timestamp outside the int range wraps instead of throwing, and the wrapped seed is
        // still the same for the same start.
        var random = new MersenneTwister(unchecked((int)setup.StartTimestamp));
        var waves = definition.Type == BattleType.StoryBoss
            ? BossWaves(level, random)
            : StoryWaves(level, random);
        // The wave methods are lazy iterators, so the draws happen here. Enumerating waves a
        // second time would continue the generator and give different waves.
        setup.Waves.AddRange(waves);
        return setup;
    }

    public BattleSetup CreateFromDungeonMission(DateTimeOffset currentTime, DungeonMissionDefinition definition)
    {
        var setup = new BattleSetup(currentTime)
        {
            MissionId = definition.MissionId,
            Mission = definition.Mission,
            BattleType = definition.Type,
            Name = definition.Name,
            EnvironmentId = definition.EnvironmentId,
            EnergyCost = definition.EnergyCost,
            XpReward = definition.XpReward,
        };
        setup.Waves = definition.Waves.Select(wave => new BattleWave(wave)).ToList();
        return setup;
    }

    public BattleSetup CreateFromOpponent(DateTimeOffset currentTime, IUserData opponentProfile)
    {
        if (!opponentProfile.SideTeams.TryGetValue(BattleType.ArenaDefend, out var team))
        {
            throw new KeyNotFoundException("Missing opponent's defend team");
        }

        if (team.Count == 0)
        {
            throw new ArgumentException("Opponent's team is empty");
        }

        var spawns = team.Select(id => MissionSpawnDefinition.FromUnitInfo(opponentProfile, id));
        return new BattleSetup(currentTime)
        {
            Mission = 0,
            BattleType = BattleType.Arena,
            MissionId = "Arena",
            Name = opponentProfile.Name,
            EnergyCost = 3,
            XpReward = 0,
            EnvironmentId = "Env_06_junkyard",
            Waves = [new BattleWave(spawns)],
        };
    }

    /// <summary>
    /// Fills waves with random regulars and ends with the miniboss if there is one. With two
    /// regulars, one miniboss and three waves, the first two waves have three regulars each, and
    /// the last has three regulars and the miniboss.
    /// </summary>
    private static IEnumerable<BattleWave> StoryWaves(StoryMissionDifficulty level, IRandom random)
    {
        var all = level.Units;
        var miniboss = all.FirstOrDefault(spawn => spawn.EnemyType == EnemyType.Miniboss);
        var regulars = all.Where(spawn => spawn.EnemyType == EnemyType.Normal).ToList();
        for (var i = 0; i < level.Waves; i++)
        {
            var last = i == level.Waves - 1 && miniboss is not null;
            // The final wave gets one slot more for the miniboss, within the cap: three spawns
            // give four slots, but five spawns also give four, so the miniboss then takes a
            // regular's place.
            var count = Math.Min(all.Count + (last ? 1 : 0), MaxWaveSize);
            var wave = new List<MissionSpawnDefinition>();
            for (var slot = 0; slot < count; slot++)
            {
                if (last && slot == count - 1)
                {
                    wave.Add(miniboss!);
                }
                else if (regulars.Count > 0)
                {
                    wave.Add(regulars[random.Next(regulars.Count)]);
                }
            }

            if (!last)
            {
                // Skipped for the miniboss wave, since a reroll could overwrite the miniboss.
                // Without a miniboss, the final wave is mixed like the others.
                ApplyVariety(wave, regulars, random);
            }

            yield return new BattleWave(wave);
        }
    }

    private static IEnumerable<BattleWave> BossWaves(StoryMissionDifficulty level, IRandom random)
    {
        var all = level.Units;
        var boss = all.FirstOrDefault(spawn => spawn.EnemyType == EnemyType.Boss);
        var regulars = all.Where(spawn => spawn.EnemyType == EnemyType.Normal).ToList();
        var supports = all.Where(spawn => spawn.EnemyType == EnemyType.Support).ToList();
        for (var i = 0; i < level.Waves; i++)
        {
            // Counts spawns of all types, not just regulars: one boss, two supports and one
            // regular make waves of four regulars.
            var count = Math.Min(all.Count, MaxWaveSize);
            var wave = new List<MissionSpawnDefinition>();
            // The final wave is fixed and makes no draws. If the level has no boss, it is filled
            // with regulars like the earlier ones.
            if (i == level.Waves - 1 && boss is not null)
            {
                wave.AddRange(supports);
                wave.Add(boss);
            }
            else if (regulars.Count > 0)
            {
                for (var slot = 0; slot < count; slot++)
                {
                    wave.Add(regulars[random.Next(regulars.Count)]);
                }

                ApplyVariety(wave, regulars, random);
            }

            yield return new BattleWave(wave);
        }
    }

    /// <summary>
    /// Rerolls a wave of one kind until it holds two. Regulars that all name one kind (say, at two levels) could
    /// never make it varied, so the rule needs two kinds among them.
    /// </summary>
    private static void ApplyVariety(List<MissionSpawnDefinition> wave, List<MissionSpawnDefinition> regulars, IRandom random)
    {
        // These checks also keep the loop below from running forever: a wave of one spawn is
        // always of one kind.
        if (regulars.Count < 2 || wave.Count < 2 || regulars.Select(spawn => spawn.Unit).Distinct().Count() < 2)
        {
            return;
        }

        // With kinds A and B, a wave A, A, A that draws slot 1 and pick B becomes A, B, A and the
        // loop ends; picking A changes nothing and draws again. The number of draws therefore
        // varies, and later waves depend on it.
        while (wave.All(spawn => spawn.Unit == wave[0].Unit))
        {
            var slot = random.Next(wave.Count);
            var pick = random.Next(regulars.Count);
            wave[slot] = regulars[pick];
        }
    }
}
