/*
 * Checks the world rotation every frame and resets it only when something, such as a turned
 * parent, has changed it.
 */
using System.Numerics;
using PortKelm.Core.Components;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Keeps an object's world rotation at none.</summary>
public sealed class DontRotate : SceneGod
{
    protected override void Update()
    {
        if (Transform.Rotation != Quaternion.Identity)
        {
            Transform.Rotation = Quaternion.Identity;
        }
    }
}
