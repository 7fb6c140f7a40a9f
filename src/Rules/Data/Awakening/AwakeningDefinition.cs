using System.Collections;
using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Awakening;

/// <summary>The awakening steps of one unit kind, in order.</summary>
[JsonObject]
public sealed class AwakeningDefinition : IEnumerable<AwakeningStep>
{
    [JsonProperty]
    public readonly string unitID = string.Empty;

    [JsonProperty]
    public readonly string name = string.Empty;

    [JsonProperty("steps")]
    private readonly AwakeningStep[] steps = [];

    [JsonIgnore]
    public int Count => steps.Length;

    public AwakeningStep this[int index] => steps[index];

    /// <summary>The first <paramref name="count"/> steps (all of them when there are fewer).</summary>
    public List<AwakeningStep> TakeUpTo(int count) => steps.Take(count).ToList();

    public IEnumerator<AwakeningStep> GetEnumerator() => ((IEnumerable<AwakeningStep>)steps).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
