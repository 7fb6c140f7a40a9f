/*
 * Describes one held reward and when it lapses. The factory methods fix the message and a lifetime
 * in days, which becomes an absolute end time in Unix milliseconds inside the timer. Expiry is
 * then judged against a time the caller passes in, not against the device clock.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Profile;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Data.Inbox;

/// <summary>A reward held for the player until it is claimed or its timer runs out.</summary>
public sealed class InboxItem
{
    /// <summary>
    /// Both lifetimes are in days.
    /// </summary>
    public const int SHORT_TERM = 7;
    public const int LONG_TERM = 100;

    public string itemId;
    public int amount;
    public string message;
    public Timer timer;

    /// <summary>
    /// The device clock is read once, at creation; later checks use the stored end.
    /// </summary>
    public InboxItem(string itemId, int amount, string message, TimeSpan duration)
        : this(itemId, amount, message, DeviceClock.UtcNow.Add(duration).ToUnixTimeMilliseconds())
    {
    }

    /// <summary>
    /// No written member is called endTime, so on reading it arrives as 0 and the timer in the data
    /// supplies the real end.
    /// </summary>
    [JsonConstructor]
    public InboxItem(string itemId, int amount, string message, long endTime)
    {
        this.itemId = itemId;
        this.amount = amount;
        this.message = message;
        timer = new Timer(TimerType.InboxItem, endTime, itemId);
    }

    /// <summary>When the item expires; written for readers of the file, the timer is what is read back.</summary>
    public long EndTimestamp => timer.EndTimestamp;

    public static InboxItem DailyReward(string itemId, int amount) => Make(itemId, amount, "Reward from daily mission", SHORT_TERM);

    public static InboxItem WeeklyReward(string itemId, int amount) => Make(itemId, amount, "Reward from weekly mission", SHORT_TERM);

    public static InboxItem MonthlyReward(string itemId, int amount) => Make(itemId, amount, "Reward from monthly mission", SHORT_TERM);

    public static InboxItem ShopItem(string itemId, int amount) => Make(itemId, amount, "Item from shop", LONG_TERM);

    public static InboxItem GiftItem(string itemId, int amount) => Make(itemId, amount, "A gift", LONG_TERM);

    public static InboxItem FullInventory(string itemId, int amount) => Make(itemId, amount, "Your inventory is full", SHORT_TERM);

    /// <summary>
    /// The comparison is strict, so at the exact end millisecond the item can still be claimed.
    /// </summary>
    public bool IsExpired(DateTimeOffset currentTime) => timer.EndTimestamp < currentTime.ToUnixTimeMilliseconds();

    /// <summary>
    /// Milliseconds, negative once the item has expired.
    /// </summary>
    public long TimeLeft(DateTimeOffset currentTime) => timer.EndTimestamp - currentTime.ToUnixTimeMilliseconds();

    private static InboxItem Make(string itemId, int amount, string message, int days) =>
        new(itemId, amount, message, TimeSpan.FromDays(days));
}
