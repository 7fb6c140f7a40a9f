namespace PortKelm.Rules.Battle.Driver;

/// <summary>How fast battles play.</summary>
public enum BattleSpeed
{
    Standard = 0,
    Fast = 1,
    SuperFast = 2,
}

/// <summary>The engine time scale of each battle speed.</summary>
public sealed class BattleSettings
{
    public float StandardBattleSpeed { get; init; } = 1.75f;

    public float FastBattleSpeed { get; init; } = 3f;

    public float SuperFastBattleSpeed { get; init; } = 4f;

    public float TimeScaleOf(BattleSpeed speed) => speed switch
    {
        BattleSpeed.Fast => FastBattleSpeed,
        BattleSpeed.SuperFast => SuperFastBattleSpeed,
        _ => StandardBattleSpeed,
    };
}

/// <summary>Where the chosen battle speed is kept between runs.</summary>
public interface IBattleSpeedPreference
{
    int Read();

    void Write(int speed);
}
