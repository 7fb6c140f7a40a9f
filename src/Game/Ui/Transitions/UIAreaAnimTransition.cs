using PortKelm.Core.Tools;
using PortKelm.Engine.Animation;
using PortKelm.Engine.World;

namespace PortKelm.Game.Ui.Transitions;

/// <summary>
/// Hands a show or hide to an animator by its "Enter" or "Exit" trigger. With <see cref="WaitForFinish"/> it
/// waits until a <see cref="UIAreaAnimTransitionStopper"/> on the state being left releases it.
/// </summary>
public sealed class UIAreaAnimTransition : BaseTransitionComponent
{
    private bool finished;

    public enum TransitionType
    {
        Enter = 0,
        Exit = 1,
    }

    public TransitionType Type { get; init; }

    public required Animator Animator { get; init; }

    public bool WaitForFinish { get; init; }

    public override async Task Animate(Transform target)
    {
        Animator.SetTrigger(Type == TransitionType.Enter ? "Enter" : "Exit");
        if (WaitForFinish)
        {
            finished = false;
            await ToolsShared.WaitUntil(() => finished);
        }
    }

    public override void Stop() => finished = true;
}
