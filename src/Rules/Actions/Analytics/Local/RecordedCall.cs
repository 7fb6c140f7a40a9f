namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>One call a local analytics or attribution client took down: which service, which call, with what.</summary>
public sealed record RecordedCall(string Service, string Name, IReadOnlyDictionary<string, object?> Data)
{
    public override string ToString() =>
        Data.Count == 0 ? $"{Service}:{Name}" : $"{Service}:{Name}({string.Join(",", Data.Select(pair => $"{pair.Key}={pair.Value}"))})";
}
