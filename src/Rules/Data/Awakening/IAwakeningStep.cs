namespace PortKelm.Rules.Data.Awakening;

/// <summary>One awakening step: what it changes and what it costs.</summary>
public interface IAwakeningStep
{
    AwakeningBonus ChangeType { get; }

    IReadOnlyList<RequiredAwakeningMaterial> RequiredMaterials { get; }
}

/// <summary>An awakening step that adds or replaces an ability.</summary>
public interface IAwakeningStepAbilityChange : IAwakeningStep
{
    string FromAbility { get; }

    string ToAbility { get; }
}

/// <summary>An awakening step that raises a stat.</summary>
public interface IAwakeningStepStatChange : IAwakeningStep
{
    float ValueChange { get; }
}
