/*
 * Holds the fixed strings of the event-analytics vocabulary in two groups, event names first and
 * parameter keys after them. They are compile-time constants, so an assembly that uses one keeps
 * the old text until it is rebuilt.
 */
namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>The event-analytics service's own events and parameters, beside those the game names itself.</summary>
public static class EventAnalyticsNames
{
    public const string LevelStart = "level_start";
    public const string LevelEnd = "level_end";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string UnlockAchievement = "unlock_achievement";
    public const string CampaignDetails = "campaign_details";

    /// <summary>
    /// From here on the strings are keys for an event's parameter dictionary, not event names.
    /// </summary>
    public const string LevelName = "level_name";
    public const string Success = "success";
    public const string ItemName = "item_name";
    public const string VirtualCurrencyName = "virtual_currency_name";
    public const string Value = "value";
    public const string AchievementId = "achievement_id";
    public const string Source = "source";
    public const string Medium = "medium";
    public const string Campaign = "campaign";
    public const string AdNetworkClickId = "ad_network_click_id";
}
