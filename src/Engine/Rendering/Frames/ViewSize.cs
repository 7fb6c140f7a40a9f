namespace PortKelm.Engine.Rendering;

/// <summary>The size of the drawn view in pixels.</summary>
public readonly record struct ViewSize(float Width, float Height)
{
    public float Aspect => Height <= 0 ? 1 : Width / Height;
}
