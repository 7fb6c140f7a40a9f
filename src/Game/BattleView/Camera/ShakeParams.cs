namespace PortKelm.Game.BattleView.Camera;

/// <summary>One camera shake: how far, how fast, and how long it builds up and dies away (seconds).</summary>
public readonly record struct ShakeParams(float Magnitude, float Roughness, float FadeIn, float FadeOut);
