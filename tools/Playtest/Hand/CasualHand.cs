using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Tools.Playtest.Hand;

/// <summary>
/// Plays the player's side as a new player does by hand: the ability already picked for the turn (the first one
/// offered, the plain attack) most of the time, now and then another one offered, always on a target tapped at
/// random among those offered, never looking ahead. It presses the same buttons the screen presses, a frame after
/// each offer, and keeps the crew's figures to tell what health they came out with.
/// </summary>
internal sealed class CasualHand : IDisposable
{
    /// <summary>How often a turn goes to another ability than the first one offered.</summary>
    public const double OtherAbilityChance = 0.2;

    private readonly BattleManager manager;
    private readonly Random random;
    private readonly List<Unit> crew = [];
    private ITurnSystem? hooked;

    public CasualHand(BattleManager manager, int seed)
    {
        this.manager = manager;
        random = new Random(seed);
        Signals.Get<WaveStartSignal>().AddListener(HookWave);
    }

    /// <summary>The crew's health at this moment over their full health, the fallen counting nothing.</summary>
    public double HealthLeft => crew.Count == 0 ? 0 : crew.Sum(u => (double)u.Health) / crew.Sum(u => (double)u.MaxHealth);

    /// <summary>How many of the crew are down at this moment.</summary>
    public int Fallen => crew.Count(u => u.IsDead);

    public void Dispose()
    {
        Signals.Get<WaveStartSignal>().RemoveListener(HookWave);
        Unhook();
    }

    // Every wave brings a turn loop of its own; the crew's figures carry over from the first.
    private void HookWave(int wave)
    {
        Unhook();
        hooked = manager.TurnSystem;
        hooked.AvailableAbilities += PickAbility;
        hooked.SelectedAvailableTargets += PickTarget;
        if (crew.Count == 0)
        {
            crew.AddRange(hooked.AliveUnits.Where(u => u.Side == Side.Left));
        }
    }

    private void Unhook()
    {
        if (hooked is not null)
        {
            hooked.AvailableAbilities -= PickAbility;
            hooked.SelectedAvailableTargets -= PickTarget;
            hooked = null;
        }
    }

    private bool PlaysNow => hooked?.CurrentUnit is { Side: Side.Left } && !manager.IsAISide(Side.Left);

    private void PickAbility(IEnumerable<(IAbility Ability, IEnumerable<Unit> Targets)> offer)
    {
        if (!PlaysNow)
        {
            return;
        }

        var abilities = offer.Select(o => o.Ability).ToList();
        var pick = abilities.Count > 1 && random.NextDouble() < OtherAbilityChance
            ? abilities[1 + random.Next(abilities.Count - 1)]
            : abilities[0];
        manager.DelayedButtonPress(pick.Index);
    }

    private void PickTarget(Side casterSide, IEnumerable<Unit> targets)
    {
        if (casterSide != Side.Left || !PlaysNow)
        {
            return;
        }

        var offered = targets.ToList();
        manager.DelayedButtonPress(offered[random.Next(offered.Count)].Id);
    }
}
