namespace PortKelm.Game.BattleView.Units;

/// <summary>How a unit's texts look and pace: the ability announcement, the numbers, critical hits and messages.</summary>
public sealed class MessageSettings
{
    public bool ShowAbilityAnnouncement { get; init; } = true;

    public FlyingTextStyle AbilityAnnouncementSettings { get; init; } = new(1.15f, 24, 1.4f);

    public FlyingTextStyle DamageNumbersSettings { get; init; } = new(1.7f, 110, 1.1f);

    public FlyingTextStyle CriticalSettings { get; init; } = new(2.1f, 130, 1.3f);

    public FlyingTextStyle MessagesSettings { get; init; } = new(1.2f, 80, 1.2f);

    /// <summary>How long an announcement holds back the unit's next one, in seconds at a time scale of 1.</summary>
    public float AbilityAnnouncementReleaseDelay { get; init; } = 1.05f;
}
