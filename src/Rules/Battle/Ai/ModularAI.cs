using PortKelm.Engine.Time;
using PortKelm.Rules.Battle.Ai.Modules;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Ai;

/// <summary>
/// The AI of the enemy side, and of the player's side under auto-play: eleven decision modules asked in a fixed
/// order, the first that selects wins. A preferred target narrows the offer to the abilities that can reach it.
/// </summary>
public sealed class ModularAI : AIController
{
    private const float TargetPause = 1.4f;

    private readonly IAIModule[] defaultAI =
    [
        new KillLastEnemyModule(),
        new ReviveModule(),
        new HealAllyModule(0.5f),
        new RemoveDebuffsModule(),
        new GuaranteedKillModule(),
        new BuffAllyModule(),
        new DebuffEnemyModule(0.5f),
        new AttackEnemyWithDefDownModule(0.5f),
        new AttackEnemyWithTraitAdvantageModule(0.5f),
        new AttackLeastHPEnemyModule(0.5f),
        new RandomAbilityRandomTargetModule(),
    ];

    private AIBattleInfo? battleInfo;
    private AIModuleResult lastResult;

    public override int? CurrentTargetPreference => battleInfo?.PreferedTarget?.Id;

    public override void TargetPreference(int targetId)
    {
        if (battleInfo is not null)
        {
            battleInfo.PreferedTarget = BattleManager.TurnSystem.AliveUnits.FirstOrDefault(unit => unit.Id == targetId);
        }
    }

    public override void ResetTargetPreference()
    {
        if (battleInfo is not null)
        {
            battleInfo.PreferedTarget = null;
        }
    }

    /// <summary>Keeps the abilities that can reach the target, aimed at it alone; when none can, the offer stands.</summary>
    public static List<AbilityOffer> PreferTarget(List<AbilityOffer> offer, Unit target)
    {
        var narrowed = offer
            .Where(pair => pair.Targets.Contains(target))
            .Select(pair => pair with { Targets = [target] })
            .ToList();
        return narrowed.Count > 0 ? narrowed : offer;
    }

    protected override void AfterInit() => battleInfo = new AIBattleInfo(BattleManager);

    protected override void PickAction(List<AbilityOffer> offer)
    {
        var unit = SelectedUnit!;
        if (battleInfo!.PreferedTarget is { } preferred && preferred.Side != unit.Side)
        {
            offer = PreferTarget(offer, preferred);
        }

        foreach (var module in defaultAI)
        {
            lastResult = module.RunModule(battleInfo, unit, offer);
            if (!lastResult.SkipThisModule)
            {
                BattleManager.OnButtonPress(lastResult.abilityIndex);
                return;
            }
        }

        LoseTurn("ModularAI is too dumb - couldn't decide what ability to pick");
    }

    // Every module is asked, whichever would have chosen: a later turn may come to any of them.
    protected override void RehearsePick(Unit unit, List<AbilityOffer> offer)
    {
        foreach (var module in defaultAI)
        {
            _ = module.RunModule(battleInfo!, unit, offer);
        }
    }

    protected override void PickTarget()
    {
        if (lastResult.SkipThisModule)
        {
            LoseTurn("No ability was picked by ModularAI");
            return;
        }

        PressTargetLater(lastResult.targetId, TurnsStarted).Forget();
    }

    private async Task PressTargetLater(int targetId, int turn)
    {
        await Clock.Delay(TargetPause);

        // A turn finished by hand in the meantime (auto-play switched off) must not take a target in a later turn.
        if (turn == TurnsStarted && Enabled)
        {
            BattleManager.OnButtonPress(targetId);
        }
    }
}
