using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Queue;

/// <summary>The portraits of who acts next, the acting unit first; framed in the colour of the unit's side, enemies mirrored.</summary>
public sealed class TurnQueue : Component
{
    private ITurnSystem? turnSystem;

    public required IReadOnlyList<TurnQueueSlot> Slots { get; init; }

    public IReadOnlyList<Unit> Shown { get; private set; } = [];

    /// <summary>Follows a new turn loop; the old one is let go.</summary>
    public void Bind(ITurnSystem turns)
    {
        if (turnSystem is not null)
        {
            turnSystem.AttackQueueUpdated -= OnQueueUpdated;
        }

        turnSystem = turns;
        turns.AttackQueueUpdated += OnQueueUpdated;
        OnQueueUpdated(turns.AliveUnits.OrderByDescending(unit => unit.TurnPosition));
    }

    protected override void OnDestroy()
    {
        if (turnSystem is not null)
        {
            turnSystem.AttackQueueUpdated -= OnQueueUpdated;
        }
    }

    private void OnQueueUpdated(IEnumerable<Unit> queue)
    {
        Shown = [.. queue.Where(unit => !unit.IsDead).Take(Slots.Count)];
        for (var i = 0; i < Slots.Count; i++)
        {
            if (i < Shown.Count)
            {
                Slots[i].Show(Shown[i], i == 0);
            }
            else
            {
                Slots[i].SceneObject.SetActive(false);
            }
        }
    }
}

/// <summary>One portrait of the turn queue.</summary>
public sealed class TurnQueueSlot : Component
{
    public required Image Portrait { get; init; }

    public required SlantedShape Frame { get; init; }

    public void Show(Unit unit, bool acting)
    {
        Portrait.Sprite = Assets.TryLoad<Sprite>("Sprites/Units/" + unit.Definition.visualId) ?? Assets.TryLoad<Sprite>("Sprites/Units/biker_01");
        Frame.Color = BattlePalette.Trait(unit.Definition.trait.ToString()).WithAlpha(200);
        Frame.Edge = acting ? BattlePalette.Gold : unit.Side == Side.Left ? BattlePalette.Gain : BattlePalette.Loss;
        Frame.EdgeWidth = acting ? 7 : 4;
        // An enemy's portrait is turned half about the vertical, so that it faces the player's side.
        Portrait.Transform.LocalRotation = unit.Side == Side.Right ? new System.Numerics.Quaternion(0, 1, 0, 0) : System.Numerics.Quaternion.Identity;
        var scale = acting ? 1.15f : 1f;
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        SceneObject.SetActive(true);
    }
}
