using PortKelm.Engine.Scenes;

namespace PortKelm.Game.BattleView.Units;

/// <summary>A mark under a unit's feet: the acting unit's, or a target's by how the two traits meet.</summary>
public abstract class TargetIndicator : Component
{
    /// <summary>The kind of mark shown now; none while it is hidden.</summary>
    public TargetType? Shown { get; protected set; }

    public abstract void Show(bool value);

    public abstract void Show(bool value, TargetType targetType);
}
