using PortKelm.Engine.Scenes;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Game.BattleView.Queue;

/// <summary>The portraits of who acts next, the acting unit first; framed in the colour of the unit's side, enemies mirrored.</summary>
public sealed class AttackQueue : Component
{
    private readonly List<AttackQueueUnit> existingUnits = [];
    private ITurnSystem? turnSystem;

    /// <summary>How many portraits the strip shows.</summary>
    public int queueCount { get; init; } = 4;

    public required SceneObject queueParent { get; init; }

    /// <summary>Makes the portrait at a position of the strip under the given parent.</summary>
    public required Func<SceneObject, int, AttackQueueUnit> unitTemplate { get; init; }

    public IReadOnlyList<Unit> Shown { get; private set; } = [];

    /// <summary>Follows a new turn loop; the old one is let go.</summary>
    public void Init(ITurnSystem turns)
    {
        Unfollow();
        turnSystem = turns;
        turns.AttackQueueUpdated += AttackQueueUpdated;
        turns.UnitsDied += OnUnitsDied;
        SpawnUnits();
        AttackQueueUpdated(turns.AliveUnits.OrderByDescending(unit => unit.TurnPosition));
    }

    protected override void OnDestroy() => Unfollow();

    private void Unfollow()
    {
        if (turnSystem is not null)
        {
            turnSystem.AttackQueueUpdated -= AttackQueueUpdated;
            turnSystem.UnitsDied -= OnUnitsDied;
        }
    }

    // The fallen leave the strip at once, not only when the next unit is chosen: a revive offer or the end of the
    // battle may come first.
    private void OnUnitsDied(IEnumerable<Unit> units) => AttackQueueUpdated(Shown);

    private void SpawnUnits()
    {
        while (existingUnits.Count < queueCount)
        {
            var portrait = unitTemplate(queueParent, existingUnits.Count);
            portrait.SceneObject.SetActive(false);
            existingUnits.Add(portrait);
        }

        while (existingUnits.Count > queueCount)
        {
            existingUnits[^1].SceneObject.Destroy();
            existingUnits.RemoveAt(existingUnits.Count - 1);
        }
    }

    private void AttackQueueUpdated(IEnumerable<Unit> queue)
    {
        Shown = [.. queue.Where(unit => !unit.IsDead).Take(existingUnits.Count)];
        for (var i = 0; i < existingUnits.Count; i++)
        {
            if (i < Shown.Count)
            {
                existingUnits[i].Show(Shown[i], i == 0);
            }
            else
            {
                existingUnits[i].SceneObject.SetActive(false);
            }
        }
    }
}
