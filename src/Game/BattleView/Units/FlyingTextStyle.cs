namespace PortKelm.Game.BattleView.Units;

/// <summary>How a flying text moves: how big it pops, how far it rises and how long it stays.</summary>
public sealed record FlyingTextStyle(float Pop, float Rise, float Seconds, bool ScaleWithTime = true);
