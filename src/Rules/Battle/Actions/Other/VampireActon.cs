using System.Globalization;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;

namespace PortKelm.Rules.Battle.Actions.Other;

/// <summary>Gives the target a share of what an earlier action of the run took.</summary>
public abstract class VampireActon(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
{
    protected abstract void ProcessVampire(Unit target);

    protected abstract bool ShouldProcessVampire(Unit target);

    protected override void ProcessOne(Unit target)
    {
        if (ShouldProcessVampire(target))
        {
            ProcessVampire(target);
        }
    }
}

/// <summary>Heals the target by a share of the damage of the run's latest hit.</summary>
public sealed class VampireHPActon(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : VampireActon(definition, actionSetup, parentAbility)
{
    protected override bool ShouldProcessVampire(Unit target) => State.lastDmgDealt > 0;

    protected override void ProcessVampire(Unit target)
    {
        var heal = (int)MathF.Ceiling(ActionSetup.pwr_1 * State.lastDmgDealt);
        target.Health += heal;
        BattleVisuals.Send(VisualEvent.Heal(target, heal));
    }
}

/// <summary>Gives the target a share of the turn meter the run's latest push took from someone.</summary>
public sealed class VampireAttackQueueActon(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : VampireActon(definition, actionSetup, parentAbility)
{
    protected override bool ShouldProcessVampire(Unit target)
    {
        var change = State.lastQueuePositionChange;
        if (change > 0)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "{0} must be negative, {1} should be used before this action", "lastQueuePositionChange",
                ActionType.QueuePositionDown));
        }

        return change < 0;
    }

    protected override void ProcessVampire(Unit target)
    {
        var gain = -(State.lastQueuePositionChange * ActionSetup.pwr_1);
        target.TurnPositionBuffer += gain;
        BattleVisuals.Send(VisualEvent.EnergyChange(target, (int)MathF.Ceiling(gain)));
    }
}
