namespace PortKelm.Game.BattleView.Units;

/// <summary>How a unit is marked under its feet: the acting unit, or a target by trait advantage.</summary>
public enum TargetType
{
    Caster = 0,
    Disadvantage = 1,
    Neutral = 2,
    Advantage = 3,
    Auto = 4,
}
