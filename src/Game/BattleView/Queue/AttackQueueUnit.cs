/*
 * Paints one portrait of the turn strip: AttackQueue reuses its portraits and calls Show again at
 * each queue update, so Show sets everything afresh for whichever unit now holds the place.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Queue;

/// <summary>One portrait of the turn queue.</summary>
public sealed class AttackQueueUnit : Component
{
    public required Image icon { get; init; }

    public required SlantedShape Frame { get; init; }

    public void Show(Unit unit, bool acting)
    {
        SetIcon(unit.Definition.visualId);
        Frame.Color = BattlePalette.Trait(unit.Definition.trait.ToString()).WithAlpha(200);
        // Gold takes precedence over the side's colour; an acting enemy still shows its side by
        // the mirrored icon.
        Frame.Edge = acting ? BattlePalette.Gold : unit.Side == Side.Left ? BattlePalette.Gain : BattlePalette.Loss;
        Frame.EdgeWidth = acting ? 7 : 4;
        SetTeam(unit.Side == Side.Right);
        // The plain 1 is needed too: a portrait enlarged for an acting unit would otherwise stay
        // at 1.15 for the next one.
        var scale = acting ? 1.15f : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Falls back to biker_01 when the unit's own picture does not load; if neither does, the
    /// sprite becomes null rather than keeping the previous unit's.
    /// </summary>
    public void SetIcon(string spriteId) =>
        icon.Sprite = Assets.TryLoad<Sprite>("Sprites/Units/" + spriteId) ?? Assets.TryLoad<Sprite>("Sprites/Units/biker_01");

    // An enemy's portrait is turned half about the vertical, so that it faces the player's side.
    public void SetTeam(bool enemy) =>
        icon.Transform.LocalRotation = enemy ? new Quaternion(0, 1, 0, 0) : Quaternion.Identity;
}
