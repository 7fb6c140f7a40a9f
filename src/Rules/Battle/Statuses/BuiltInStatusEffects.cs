namespace PortKelm.Rules.Battle.Statuses;

/// <summary>Ids of the status effects every world holds for the engine's own use.</summary>
public static class BuiltInStatusEffects
{
    public const string Bodyguarding = "__bodyguarding_effect__";
    public const string GuardedBy = "__guardedby_effect__";
    public const string Seducing = "__seducing_effect__";
    public const string Seduced = "__seduced_effect__";
    public const string NotTodayInvincible = "__nottoday_invincible_effect__";
    public const string KamikazeGrenade = "__kamikaze_grenade__";
    public const string SpeedOnHealthLoss = "__speed_on_health_loss__";
}
