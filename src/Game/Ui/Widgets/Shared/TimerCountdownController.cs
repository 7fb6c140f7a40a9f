using PortKelm.Core.Components;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>
/// A label counting down to a moment or to a game timer's end, read anew every frame. Once the end has passed
/// it raises <see cref="TimerExpired"/> every frame until it is given a later end.
/// </summary>
public sealed class TimerCountdownController : SceneGod
{
    private bool initialized;
    private long expirationTime;
    private Timer? internalTimer;
    private string formatText = "{0}";

    public required Label Timer { get; init; }

    public event Action? TimerExpired;

    /// <summary>The end, in Unix milliseconds.</summary>
    public long EndTimestamp => internalTimer?.EndTimestamp ?? expirationTime;

    public TimeSpan TimeLeft => TimeSpan.FromMilliseconds(EndTimestamp - new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds());

    public void Init(long expiration, string format)
    {
        expirationTime = expiration;
        internalTimer = null;
        Start(format);
    }

    public void Init(Timer timer, string format)
    {
        internalTimer = timer;
        Start(format);
    }

    protected override void Update()
    {
        if (!initialized)
        {
            return;
        }

        var left = TimeLeft;
        Timer.Text = TimeLeftText.Format(left, formatText);
        if (left <= TimeSpan.Zero)
        {
            TimerExpired?.Invoke();
        }
    }

    private void Start(string format)
    {
        formatText = format;
        initialized = true;
    }
}
