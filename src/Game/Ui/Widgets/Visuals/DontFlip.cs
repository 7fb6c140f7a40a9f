using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.World;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Keeps an object unturned about its vertical axis, so a child of a turned unit still reads the right way.</summary>
public sealed class DontFlip : SceneGod
{
    protected override void Update()
    {
        var euler = Transform.EulerAngles;
        if (euler.Y != 0)
        {
            Transform.Rotation = Rotations.FromEulerDegrees(new Vector3(euler.X, 0, euler.Z));
        }
    }
}
