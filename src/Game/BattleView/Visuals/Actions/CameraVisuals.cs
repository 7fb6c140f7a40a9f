/*
 * Drives the battle's shared DynamicCamera from three action visuals. Panning and rolling change
 * its state for the length of the action and undo that in their transition out, whereas the shake
 * is started once and has no undo here. They reach the camera through the VisualManager service,
 * which must be registered before their phases run.
 */
using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>Pans the camera towards the first target's side while the action plays.</summary>
public sealed class PanCameraTowardsTargetVisual : ActionVisual
{
    private UnitVisual? targetVisual;

    public override bool IsFocusVisual => true;

    protected override async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets)
    {
        // Kept in a field so that the transition out releases the same unit; without targets the
        // caster takes the focus.
        targetVisual = targets.Count > 0 ? targets[0] : caster;
        ServiceLocator.GetService<VisualManager>().DynamicCamera.SetFocus(true, targetVisual);
        await Clock.NextFrame();
    }

    protected override async Task ExecuteTransitionOut(UnitVisual caster, List<UnitVisual> targets)
    {
        ServiceLocator.GetService<VisualManager>().DynamicCamera.SetFocus(false, targetVisual);
        await Clock.NextFrame();
    }
}

/// <summary>Rolls the camera in the direction of the caster's swing while the action plays.</summary>
public sealed class RotateFocusVisual : ActionVisual
{
    private UnitVisual? caster;
    private VisualManager? visualManager;

    public override bool IsFocusVisual => true;

    protected override async Task ExecuteTransitionIn(UnitVisual caster, List<UnitVisual> targets)
    {
        this.caster = caster;
        visualManager = ServiceLocator.GetService<VisualManager>();
        await Clock.NextFrame();
    }

    protected override void Tick()
    {
        if (caster is null || visualManager is null)
        {
            return;
        }

        var d = caster.attackDirection == UnitVisual.AttackDirection.Upwards ? 4f : -4f;
        var s = caster.Unit?.Side == Side.Left ? 1f : -1f;
        var camera = visualManager.DynamicCamera;
        // An upward swing from the left at scale 1 takes 0.08 off Z in a 0.02 s frame; from the
        // right it adds 0.08. The floor prevents division by zero when time stands still.
        camera.rotationOffset -= new Vector3(0, 0, d * s / Math.Max(Clock.TimeScale, 1e-3f) * Clock.DeltaTime);
    }

    protected override async Task ExecuteTransitionOut(UnitVisual caster, List<UnitVisual> targets)
    {
        await Clock.NextFrame();
        if (visualManager is not null)
        {
            // Ticking has already been told to stop, so no later Tick of this visual rolls the
            // camera again.
            visualManager.DynamicCamera.rotationOffset = Vector3.Zero;
        }
    }
}

/// <summary>Shakes the camera once, harder for a critical hit.</summary>
public sealed class ScreenShakeVisual(bool isCritical) : ActionVisual
{
    protected override async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets)
    {
        ServiceLocator.GetService<VisualManager>().DynamicCamera.Shake(true, isCritical);
        await Clock.Delay(0.2);
    }
}
