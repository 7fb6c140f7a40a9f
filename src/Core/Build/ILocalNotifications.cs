/*
 * Declares two overloads for scheduling a notification, alike except that one takes the delay as a
 * TimeSpan and the other as a count of milliseconds.
 */
using SkiaSharp;

namespace PortKelm.Core.Build;

/// <summary>Notifications the device shows later, outside the game.</summary>
public interface ILocalNotifications
{
    int SendNotification(
        int id, TimeSpan delay, string title, string message, SKColor backgroundColor, bool sound = true,
        bool vibrate = true, bool lights = true, string bigIcon = "", string soundName = "", string channel = "default",
        params LocalNotificationAction[] actions);

    /// <summary>
    /// A plain integer delay binds here, since int converts implicitly to long: 5000 means five
    /// seconds.
    /// </summary>
    int SendNotification(
        int id, long delayMs, string title, string message, SKColor backgroundColor, bool sound = true,
        bool vibrate = true, bool lights = true, string bigIcon = "", string soundName = "", string channel = "default",
        params LocalNotificationAction[] actions);
}
