/*
 * Tests how the battle AI picks abilities in two ways. The heal tests play a real battle prepared
 * by MedicBeside, where an enemy medic has one heal resting, and read the outcome from the
 * recorded events and errors. The last-enemy test doesn't start the battle: it builds the offer
 * and a Battlefield by hand and calls the module directly. In both, player units are numbered from
 * 1000 and enemies from 2000, in the order given to the fixture.
 */
using PortKelm.Rules.Battle.Ai;
using PortKelm.Rules.Battle.Ai.Modules;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Battle.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

/// <summary>The AI foresees what its abilities would do, even those that have never run.</summary>
public class AiRuleTests
{
    private readonly WorldData world = BattleFixture.Load();

    [Fact]
    public void A_heal_aimed_by_the_previous_actions_targets_is_foreseen_before_its_first_use_and_heals_the_wounded()
    {
        using var run = MedicBeside(restingAbility: 1, out var medic, out var wounded);

        run.Battle.RunUntil(() => run.Battle.Events.AbilityStarts().Contains(medic.Id));

        // Safe to take the first match, because the run above ended only once the medic had
        // started an ability.
        var played = run.Battle.Events.First(e => e.eventType == VisualEventType.AbilityStart && e.unit == medic);
        Assert.Equal("patch_up", played.sourceAbility!.ToString());
        Assert.Contains(run.Battle.Events, e => e.eventType == VisualEventType.Heal && e.unit == wounded);
    }

    [Fact]
    public void A_heal_on_a_random_ally_is_foreseen_before_its_first_use_and_the_turn_is_played()
    {
        using var run = MedicBeside(restingAbility: 0, out var medic, out _);

        run.Battle.RunUntil(() => run.Battle.Events.AbilityStarts().Contains(medic.Id));

        Assert.Empty(run.Battle.Errors);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(1, 2, false)]
    public void Only_in_the_last_wave_the_one_enemy_left_is_finished_by_a_killing_first_hit_even_with_a_heal_on_offer(
        int wave, int waves, bool finishes)
    {
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("medic", 10), ("bruiser", 10)),
            BattleFixture.Against(("enforcer", 10, EnemyType.Normal)));
        var medic = run.Manager.UnitById(1000);
        var last = run.Manager.UnitById(2000);
        // The hurt ally gives the medic a reason to heal, and the enemy at 1 health makes a
        // killing hit possible, so the two choices compete.
        run.Manager.UnitById(1001).Health = 1;
        last.Health = 1;
        var targeting = run.Manager.TurnSystem.TargetingSystem;
        var offer = medic.AllAbilities
            .Select(ability => new AbilityOffer(ability, TargetSelector.GetAvailableTargets(medic, ability, targeting)))
            .ToList();
        // The wave numbers come from this record alone: 2 of 2 is the last wave, while 1 of 2 has
        // another to come and must be skipped.
        var info = new Battlefield(wave, waves, run.Manager.TurnSystem.AliveUnits, world);

        var result = new KillLastEnemyModule().RunModule(info, medic, offer);

        Assert.Equal(finishes ? new AIModuleResult(2, last.Id) : AIModuleResult.Skip, result);
    }

    /// <summary>An enemy medic, due first, beside an ally at a quarter of its health; one of its two heals rests.</summary>
    private BattleRun MedicBeside(int restingAbility, out Unit medic, out Unit wounded)
    {
        var run = BattleFixture.Prepare(world, BattleFixture.Owner(("enforcer", 10)),
            BattleFixture.Against(("medic", 10, EnemyType.Normal), ("bruiser", 10, EnemyType.Normal)));
        medic = run.Manager.UnitById(2000);
        wounded = run.Manager.UnitById(2001);
        // The turn position, cooldown and health are set before Start, so the medic's first turn
        // already meets them.
        medic.TurnPositionBuffer = 100;
        medic.AllAbilities[restingAbility].SetCooldown(5);
        wounded.Health = wounded.MaxHealth / 4;
        run.Manager.Start();
        return run;
    }

    private sealed record Battlefield(int CurrentWave, int TotalWaves, IReadOnlyList<Unit> AliveUnitsInBattle, WorldData World)
        : IAIBattleInfo
    {
        /// <summary>
        /// With no preferred target, the module's answer can't come from a player's tap.
        /// </summary>
        public Unit? PreferedTarget => null;
    }
}
