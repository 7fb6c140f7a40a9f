namespace PortKelm.Rules.Actions.Analytics;

/// <summary>The events the game names itself on the event-analytics and engine services; sent by name.</summary>
public enum AnalyticsEvent
{
    first_run = 0,
    tutorial_step = 1,
    payment = 2,
    virtual_payment = 3,
    shop_opened = 4,
    shop_item_clicked = 5,
    zorvu_session_start = 6,
    zorvu_session_end = 7,
    zorvu_session_pause = 8,
    appsflyer_install = 9,
    goal_claimed = 10,
    unit_awakened = 11,
    gear_equipped = 12,
    gear_unequipped = 13,
    gear_powered_up = 14,
}
