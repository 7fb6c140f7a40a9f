/*
 * Eases a poster's scale towards a target chosen from its button's state and recolours its frame,
 * once a frame after the regular updates.
 */
using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.Game.Map.Landing;

/// <summary>A landing poster answers the pointer: it leans forward under it, sinks while pressed and dulls its frame when shut.</summary>
public sealed class PosterLook : Component
{
    private const float HoverScale = 1.03f;
    private const float PressScale = 0.98f;
    private const float Sharpness = 18;

    public required KelmButton Button { get; init; }

    public required CutPanel Frame { get; init; }

    /// <summary>
    /// Covers a share of the remaining distance per frame: at 1/60 s the share is 18/60 = 0.3, so a
    /// poster at 1 heading for 1.03 goes to 1.009. The clamp stops frames longer than 1/18 s from
    /// overshooting. Unscaled time keeps this independent of the game's speed.
    /// </summary>
    protected override void LateUpdate()
    {
        var state = Button.State;
        var target = state switch
        {
            SelectionState.Highlighted => HoverScale,
            SelectionState.Pressed => PressScale,
            _ => 1f,
        };
        var scale = Transform.LocalScale.X;
        scale += (target - scale) * Math.Clamp(Clock.UnscaledDeltaTime * Sharpness, 0, 1);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        Frame.Edge = state switch
        {
            SelectionState.Disabled => Palette.Edge,
            SelectionState.Highlighted => Palette.Text,
            _ => Palette.Gold,
        };
    }
}
