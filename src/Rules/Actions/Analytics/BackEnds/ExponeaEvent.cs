namespace PortKelm.Rules.Actions.Analytics;

/// <summary>The events of the customer-data service; sent by name, and only those its table switches on.</summary>
public enum ExponeaEvent
{
    first_run = 0,
    tutorial_step = 1,
    level_start = 2,
    level_end = 3,
    payment = 4,
    virtual_payment = 5,
    gems_payment = 6,
    shop_opened = 7,
    shop_item_clicked = 8,
    goal_claimed = 9,
    unit_awakened = 10,
    gear_equipped = 11,
    gear_unequipped = 12,
    gear_powered_up = 13,
}
