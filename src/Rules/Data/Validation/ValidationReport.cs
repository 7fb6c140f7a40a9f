namespace PortKelm.Rules.Data.Validation;

/// <summary>The warnings and errors of one validation run, in the order the checks found them.</summary>
internal sealed class ValidationReport
{
    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    public void Warning(string message) => Warnings.Add(message);

    public void Error(string message) => Errors.Add(message);
}
