namespace PortKelm.Rules.Battle.Ai;

/// <summary>Whether a module chose.</summary>
public enum AIModuleResultType : byte
{
    SkipModule = 0,
    AbilitySelected = 1,
}

/// <summary>A module's answer: the ability's button and the target's unit id, or a skip.</summary>
public readonly record struct AIModuleResult(int abilityIndex, int targetId, AIModuleResultType resultType)
{
    public static readonly AIModuleResult Skip = default;

    public AIModuleResult(int abilityIndex, int targetId)
        : this(abilityIndex, targetId, AIModuleResultType.AbilitySelected)
    {
    }

    public bool SkipThisModule => resultType == AIModuleResultType.SkipModule;
}
