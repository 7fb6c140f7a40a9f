using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// The big words across the middle of the stage: the next wave with a skull for every wave, cleared ones broken,
/// and the end of the battle.
/// </summary>
public sealed class WaveBanner : Component
{
    public const float SkullSize = 96;
    public const float BossSkullSize = 124;
    private const float SkullGap = 24;

    private float target;

    public required Label Title { get; init; }

    public required Label Subtitle { get; init; }

    public required CanvasGroup Group { get; init; }

    /// <summary>One slot for every wave before the last, as many as the longest battle needs.</summary>
    public required IReadOnlyList<WaveSkullSlot> WaveSlots { get; init; }

    public required WaveSkullSlot BossSlot { get; init; }

    /// <summary>The row of skulls; it stands only on a wave change.</summary>
    public required SceneObject Skulls { get; init; }

    public bool IsShown => target > 0;

    /// <summary>The end-of-battle banner: words only.</summary>
    public Task ShowAsync(string title, string subtitle)
    {
        Skulls.SetActive(false);
        return Appear(title, subtitle);
    }

    /// <summary>The wave-change banner; the skull of the wave just cleared breaks while it stands.</summary>
    public Task ShowAsync(string title, string subtitle, int waves, int waveCleared)
    {
        Skulls.SetActive(true);
        for (var a = 0; a < WaveSlots.Count; a++)
        {
            WaveSlots[a].SceneObject.SetActive(a < waves - 1);
            if (a < waveCleared - 1)
            {
                WaveSlots[a].ShowFinished();
            }
            else
            {
                WaveSlots[a].ShowUnfinished();
            }
        }

        BossSlot.ShowUnfinished();
        LineUpSkulls(Math.Clamp(waves - 1, 0, WaveSlots.Count));
        var cleared = waveCleared >= waves ? BossSlot : waveCleared >= 1 && waveCleared - 1 < WaveSlots.Count ? WaveSlots[waveCleared - 1] : null;
        cleared?.PlayFinishedAnimation().Forget();
        return Appear(title, subtitle);
    }

    public async Task HideAsync()
    {
        target = 0;
        while (Exists && Group.Alpha > 0)
        {
            await Clock.NextFrame();
        }
    }

    protected override void Update()
    {
        // Banners run on real time: the battle's speed must not rush them.
        var step = Clock.UnscaledDeltaTime * 6;
        Group.Alpha = Math.Clamp(Group.Alpha + Math.Clamp(target - Group.Alpha, -step, step), 0, 1);
        var scale = 1 + ((1 - Group.Alpha) * 0.25f);
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }

    // The shown skulls stand centred in one row, the boss's last and a little lower so that the row sits on one line.
    private void LineUpSkulls(int count)
    {
        var width = (count * (SkullSize + SkullGap)) + BossSkullSize;
        var x = -width / 2;
        for (var a = 0; a < count; a++)
        {
            Place(WaveSlots[a], x + (SkullSize / 2), (BossSkullSize - SkullSize) / 2, SkullSize);
            x += SkullSize + SkullGap;
        }

        Place(BossSlot, x + (BossSkullSize / 2), 0, BossSkullSize);
    }

    private static void Place(WaveSkullSlot slot, float centreX, float y, float size) =>
        ((RectTransform)slot.Transform).Place(new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(centreX, y), new System.Numerics.Vector2(size, size));

    private async Task Appear(string title, string subtitle)
    {
        Title.Text = title.ToUpperInvariant();
        Subtitle.Text = subtitle.ToUpperInvariant();
        target = 1;
        while (Exists && Group.Alpha < 1)
        {
            await Clock.NextFrame();
        }
    }
}
