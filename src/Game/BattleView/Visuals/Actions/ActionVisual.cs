using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.BattleView.Visuals.Actions;

/// <summary>
/// One scripted piece of presentation around an ability or an action. It goes through four phases (in, before,
/// after, out) and ticks every frame between the end of its play-before and the start of its transition out.
/// </summary>
public abstract class ActionVisual
{
    private bool quitTick;

    public virtual bool IsFocusVisual => false;

    public async Task TransitionIn(UnitVisual caster, List<UnitVisual> targets, Action? onFinish)
    {
        await ExecuteTransitionIn(caster, targets);
        onFinish?.Invoke();
    }

    public async Task PlayBefore(UnitVisual caster, List<UnitVisual> targets, Action? onFinish)
    {
        await ExecutePlayBefore(caster, targets);
        onFinish?.Invoke();
        TickAsync();
    }

    public async Task PlayAfter(UnitVisual caster, List<UnitVisual> targets, Action? onFinish)
    {
        await ExecutePlayAfter(caster, targets);
        onFinish?.Invoke();
    }

    public async Task TransitionOut(UnitVisual caster, List<UnitVisual> targets, Action? onFinish)
    {
        quitTick = true;
        await ExecuteTransitionOut(caster, targets);
        onFinish?.Invoke();
    }

    /// <summary>Starts the tick loop; the first tick runs at once.</summary>
    public void TickAsync() => TickLoop().Forget();

    protected virtual async Task ExecuteTransitionIn(UnitVisual caster, List<UnitVisual> targets) => await Clock.NextFrame();

    protected virtual async Task ExecuteTransitionOut(UnitVisual caster, List<UnitVisual> targets) => await Clock.NextFrame();

    protected virtual async Task ExecutePlayBefore(UnitVisual caster, List<UnitVisual> targets) => await Clock.NextFrame();

    protected virtual async Task ExecutePlayAfter(UnitVisual caster, List<UnitVisual> targets) => await Clock.NextFrame();

    protected virtual void Tick()
    {
    }

    private async Task TickLoop()
    {
        while (!quitTick)
        {
            Tick();
            await Clock.NextFrame();
        }
    }
}

/// <summary>A kind that shows nothing: one frame in every phase.</summary>
public sealed class DefaultVisual : ActionVisual;
