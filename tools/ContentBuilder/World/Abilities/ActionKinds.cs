namespace PortKelm.Tools.ContentBuilder.World.Abilities;

/// <summary>What the builder must know of the battle engine's action kinds to check a designer's set-ups.</summary>
public static class ActionKinds
{
    /// <summary>Kinds whose effect lasts "turns": 0 would end at the carrier's first turn end or fail there.</summary>
    public static readonly HashSet<string> NeedTurns = new(StringComparer.Ordinal)
    {
        "AddStatusEffect", "AddPassiveEffect", "Bodyguard", "ReverseBodyguard", "Seduce", "Kamikaze",
        "AddEffectOnCast", "AddPassiveOnHit", "AddEffectOnHit",
    };

    /// <summary>Kinds that read a whole number from their power.</summary>
    public static readonly HashSet<string> WholePower = new(StringComparer.Ordinal)
    {
        "CleanNegative", "BuffDurationUp", "BuffDurationDown", "DebuffDurationUp", "DebuffDurationDown", "SetCooldown",
        "SetCooldownOfAbility1", "SetCooldownOfAbility2", "SetCooldownOfAbility3", "SetCooldownOfAbility4", "AddRepeat",
    };

    /// <summary>Kinds that never repeat themselves, whatever the designer asks: the run would never end.</summary>
    public static readonly HashSet<string> NeverRepeatable = new(StringComparer.Ordinal) { "AddRepeat", "AddTagsRepeat" };

    /// <summary>Every kind a designer may use; the others do nothing, fail, or break a battle.</summary>
    public static readonly HashSet<string> Usable = new(StringComparer.Ordinal)
    {
        "Attack", "Heal", "Revive", "AddStatusEffect", "RemoveStatusEffect", "RemoveBuffStateRandom", "RemoveBuffStateAll",
        "CleanNegative", "VampireHP", "VampireQueue", "QueuePositionUp", "QueuePositionDown", "Bodyguard", "Seduce",
        "ConsumeDebuff", "AddRepeat", "HealMissHP", "HealMyHP", "HealMyMissHP", "HealDMG", "BuffDurationUp",
        "BuffDurationDown", "DebuffDurationUp", "DebuffDurationDown", "SetCooldown", "SetCooldownOfAbility1",
        "SetCooldownOfAbility2", "SetCooldownOfAbility3", "SetCooldownOfAbility4", "ReverseBodyguard", "CopyDebuff",
        "AddTagsRepeat",
        "AddPassiveEffect", "TeamUp", "WillToLive", "Motivation", "FightingSpirit", "ExploitMoment", "Kamikaze", "Thief",
        "Trader", "AddEffectOnHit", "AddEffectOnCast", "ATBOnDebuff", "SpeedOnHealthLoss", "AddPassiveOnHit",
        "RunAbilityOnUnitsTurn", "RunAbilityOnUnitsDeath", "RunAbilityOnCriticalLand", "RunAbilityOnOthersDeath",
        "RunAbilityOnWaveStart",
    };
}
