using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Progress;

/// <summary>The kept result of one mission; the best time wins, lower being better, and 0 means no time.</summary>
public sealed class MissionResult
{
    public MissionResult()
    {
    }

    [JsonConstructor]
    public MissionResult(int Time)
    {
        this.Time = Time;
    }

    public int Time { get; }
}
