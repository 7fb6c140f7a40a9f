namespace PortKelm.Rules.Actions.Results;

/// <summary>The answer of an action that returns nothing beyond its outcome.</summary>
public sealed class DefaultResult : BaseUserActionResult
{
}

/// <summary>The answer of a hard-currency payment (refill, revive, market refresh).</summary>
public sealed class PaymentResult : BaseUserActionResult
{
}

/// <summary>The answer of a rank-up.</summary>
public sealed class EvolveUnitResult : BaseUserActionResult
{
}

/// <summary>The answer of equipping gear on a remote server.</summary>
public sealed class EquipItemResult : BaseUserActionResult
{
}

/// <summary>The answer of a casino material exchange.</summary>
public sealed class ExchangeCasinoMaterialResult : BaseUserActionResult
{
}
