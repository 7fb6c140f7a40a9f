namespace PortKelm.Engine.Time;

/// <summary>
/// The game's one clock: scaled and unscaled time since start, the durations of the last frame, the time scale,
/// the frame count and the UTC date. Only the frame loop moves it; nothing else in the game reads the wall clock.
/// </summary>
public sealed class EngineClock
{
    private float timeScale = 1f;
    // The one reading of the wall-clock date; from here on the date advances with the game's unscaled time.
    private DateTime dateAtSet = DateTime.UtcNow;
    private double unscaledAtDateSet;

    /// <summary>Scaled game seconds since start; stands still while the time scale is 0.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start, whatever the time scale.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds of the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun since start; the first frame is frame 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The factor from real to game time: 1 plays normally, 0 freezes scaled time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            }

            timeScale = value;
        }
    }

    /// <summary>
    /// The current UTC date: the wall-clock date when the clock was made, or the last one set, advanced by the
    /// unscaled time since.
    /// </summary>
    public DateTime UtcNow => dateAtSet.AddSeconds(UnscaledTime - unscaledAtDateSet);

    /// <summary>Sets the current UTC date; from now on it advances with unscaled time.</summary>
    public void SetUtcNow(DateTime utc)
    {
        if (utc.Kind == DateTimeKind.Local)
        {
            throw new ArgumentException("The clock keeps UTC dates only.", nameof(utc));
        }

        dateAtSet = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        unscaledAtDateSet = UnscaledTime;
    }

    /// <summary>Begins a frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    internal void BeginFrame(double unscaledDelta)
    {
        if (!double.IsFinite(unscaledDelta) || unscaledDelta < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledDelta), unscaledDelta, "A frame lasts a finite, non-negative time.");
        }

        var scaledDelta = unscaledDelta * timeScale;
        FrameCount++;
        UnscaledTime += unscaledDelta;
        Time += scaledDelta;
        UnscaledDeltaTime = (float)unscaledDelta;
        DeltaTime = (float)scaledDelta;
    }
}
