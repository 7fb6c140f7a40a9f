namespace PortKelm.Game.Tutorials.Flow;

/// <summary>A rule made of conditions that must all hold; a rule without conditions never holds.</summary>
public sealed class ValidatorEvent
{
    private readonly List<Func<bool>> validators = [];

    public void RegisterValidator(Func<bool> validator) => validators.Add(validator);

    /// <summary>Asks the conditions in registration order, stopping at the first that fails.</summary>
    public bool Validate() => validators.Count > 0 && validators.All(validator => validator());
}
