using PortKelm.Engine.Time;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>The button-press protocol: every choice of a turn is a press of an integer id.</summary>
public sealed partial class BattleManager
{
    private readonly Dictionary<int, List<ButtonPress>> events = [];

    /// <summary>Some press is awaited now: the acting side is choosing an ability or a target.</summary>
    public bool IsAwaitingPress => events.Values.Any(handlers => handlers.Count > 0);

    public void RegisterEvent(int index, ButtonPress action)
    {
        if (events.TryGetValue(index, out var handlers))
        {
            handlers.Add(action);
        }
        else
        {
            events[index] = [action];
        }
    }

    public void UnregisterEvent(int index, ButtonPress action)
    {
        if (events.TryGetValue(index, out var handlers))
        {
            handlers.Remove(action);
        }
    }

    public void RemoveEvents(int index) => events.Remove(index);

    /// <summary>Runs the id's handlers; ignored once the battle is over and for ids without handlers.</summary>
    public void OnButtonPress(int index)
    {
        if (IsBattleOver || !events.TryGetValue(index, out var handlers) || handlers.Count == 0)
        {
            return;
        }

        foreach (var handler in handlers.ToList())
        {
            handler(index);
        }
    }

    /// <summary>Presses the id one frame later.</summary>
    public void DelayedButtonPress(int index) => PressAfterFrame(index).Forget();

    /// <summary>Presses the id after that many seconds of scaled time.</summary>
    public void DelayedButtonPress(int index, float delayInSeconds) => PressAfter(index, delayInSeconds).Forget();

    private async Task PressAfterFrame(int index)
    {
        await Clock.NextFrame();
        OnButtonPress(index);
    }

    private async Task PressAfter(int index, float delayInSeconds)
    {
        await Clock.Delay(delayInSeconds);
        OnButtonPress(index);
    }
}
