using PortKelm.Core.Components;
using PortKelm.Engine.Rendering;

namespace PortKelm.Game.Map.City;

/// <summary>
/// The map's orthographic camera. On the drawn city a screen narrower than 16:9 sees more height, a wider one
/// keeps the reference size; the older art has a fixed size of its own.
/// </summary>
public sealed class MapCamera : SceneGod
{
    public const float WideAspect = 1.78f;

    private bool oldMap;

    public required Camera CameraComponent { get; init; }

    public float ReferenceSize { get; init; } = 7.5f;

    public float OldSize { get; init; } = 9f;

    public bool OldMap
    {
        get => oldMap;
        set
        {
            oldMap = value;
            if (value)
            {
                CameraComponent.OrthographicSize = OldSize;
            }
        }
    }

    public float Aspect => RenderWorld.Current.View.Aspect;

    protected override void Update()
    {
        if (!oldMap)
        {
            CameraComponent.OrthographicSize = MathF.Max(ReferenceSize * WideAspect / Aspect, ReferenceSize);
        }
    }
}
