namespace PortKelm.Game.BattleView.Units;

/// <summary>The three still pictures a figure switches between.</summary>
public enum UnitPose
{
    Idle = 0,
    Attack = 1,
    Hit = 2,
}
