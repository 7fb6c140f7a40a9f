namespace PortKelm.Engine.Animation;

/// <summary>A point of a curve with the slopes it is entered and left with (value units per second).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
