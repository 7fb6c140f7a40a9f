namespace PortKelm.Engine.Time.Routines;

/// <summary>A routine yield that waits while <see cref="KeepWaiting"/> is true, tested once per frame.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}

/// <summary>A routine yield that waits the given seconds of game time; it stands still while the time scale is 0.</summary>
public sealed record WaitSeconds(double Seconds);

/// <summary>A routine yield that waits the given seconds of real time, whatever the time scale.</summary>
public sealed record WaitRealSeconds(double Seconds);

/// <summary>A routine yield that waits until the condition is true.</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    public bool KeepWaiting => !condition();
}
