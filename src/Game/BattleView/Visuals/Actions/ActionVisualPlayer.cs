using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>
/// Plays one list of action visuals in two halves: transitions in and play-before, then, after the results are
/// shown, play-after and transitions out. Every visual of a phase runs side by side; phases follow strictly.
/// </summary>
public sealed class ActionVisualPlayer : Component
{
    private List<ActionVisual> actionVisuals = [];
    private int caster;
    private int[] targets = [];
    private VisualManager? visualManager;

    public Vector3 Center { get; private set; }

    public Vector3 CameraRight { get; private set; }

    public Vector3 CameraForward { get; private set; }

    public VisualManager Manager => visualManager ?? throw new InvalidOperationException("The player has not started.");

    public async Task ActionVisualAsync(VisualManager manager, IReadOnlyList<ActionVisualType> types, int casterId, IReadOnlyList<int> targetIds)
    {
        visualManager = manager;
        caster = casterId;
        targets = [.. targetIds];
        var camera = Engine.Rendering.Camera.Main?.Transform;
        var position = camera?.Position ?? Vector3.Zero;
        CameraRight = camera?.Right ?? Vector3.UnitX;
        CameraForward = camera?.Forward ?? Vector3.UnitZ;
        actionVisuals = Factory().CreateActionVisuals(types, this);
        var (casterVisual, targetVisuals) = LookUp();
        // The stage point lies on the ground, so that a row lined up through it stands where the others stand.
        Center = position + (CameraForward * (manager.FocusLayer.Offset.Z + Math.Max(targets.Length, 3))) + (Vector3.UnitY * manager.FocusLayer.Offset.Y);
        await Task.WhenAll(actionVisuals.Select(v => v.TransitionIn(casterVisual, targetVisuals, null)).ToList());
        await Task.WhenAll(actionVisuals.Select(v => v.PlayBefore(casterVisual, targetVisuals, null)).ToList());
    }

    public async Task AfterActionVisualAsync(Action? beforeExitTransition)
    {
        var (casterVisual, targetVisuals) = LookUp();
        await Task.WhenAll(actionVisuals.Select(v => v.PlayAfter(casterVisual, targetVisuals, null)).ToList());
        beforeExitTransition?.Invoke();
        await Task.WhenAll(actionVisuals.Select(v => v.TransitionOut(casterVisual, targetVisuals, null)).ToList());
    }

    private static IActionVisualFactory Factory() =>
        ServiceLocator.HasService<IActionVisualFactory>() ? ServiceLocator.GetService<IActionVisualFactory>() : ServiceLocator.Register<IActionVisualFactory>(new ActionVisualFactory());

    private (UnitVisual Caster, List<UnitVisual> Targets) LookUp()
    {
        var visuals = Manager.UnitVisuals;
        var list = targets.Select(id => visuals[id]).ToList();
        return (visuals[caster], list);
    }
}
