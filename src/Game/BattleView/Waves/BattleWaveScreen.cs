using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.BattleView.Waves;

/// <summary>
/// The panel "BattleWavePanel" that stands between two waves: the next wave's number, a skull for every wave
/// before the last and the boss's skull for the last, the cleared ones broken and stamped and the one just
/// cleared breaking while the panel stands.
/// </summary>
public sealed class BattleWaveScreen : BaseUIAreaController<BattleWaveScreen, BattleWaveScreen.Properties>, IUIPanelController
{
    public const string AreaId = "BattleWavePanel";
    public const float SkullSize = 96;
    public const float BossSkullSize = 124;
    private const float SkullGap = 24;

    public required Label Title { get; init; }

    public required Label Subtitle { get; init; }

    /// <summary>One slot for every wave before the last, as many as the longest battle needs.</summary>
    public required IReadOnlyList<BattleWaveScreenSlot> WaveSlots { get; init; }

    public required BattleWaveScreenSlot BossSlot { get; init; }

    protected override void OnShow()
    {
        var properties = ShownProperties ?? new Properties();
        var waves = properties.Waves;
        var cleared = properties.WaveCleared;
        Title.Text = $"{BattleTexts.GetOr("STR_UI_BATTLE_WAVE", "Wave")} {Math.Min(cleared + 1, waves)}/{waves}".ToUpperInvariant();
        Subtitle.Text = BattleTexts.GetOr("STR_UI_BATTLE_WAVE_CLEARED", string.Empty).ToUpperInvariant();
        ShowSlots(waves, cleared);
        JustCleared(waves, cleared)?.PlayFinishedAnimation().Forget();
    }

    private void ShowSlots(int waves, int cleared)
    {
        for (var a = 0; a < WaveSlots.Count; a++)
        {
            WaveSlots[a].SceneObject.SetActive(a < waves - 1);
            if (a < cleared - 1)
            {
                WaveSlots[a].ShowFinished();
            }
            else
            {
                WaveSlots[a].ShowUnfinished();
            }
        }

        BossSlot.ShowUnfinished();
        LineUp(Math.Clamp(waves - 1, 0, WaveSlots.Count));
    }

    // The boss's skull breaks when the last wave falls; a count the banner has no slot for breaks nothing.
    private BattleWaveScreenSlot? JustCleared(int waves, int cleared) =>
        cleared >= waves ? BossSlot
        : cleared >= 1 && cleared - 1 < WaveSlots.Count ? WaveSlots[cleared - 1]
        : null;

    // The shown skulls stand centred in one row, the boss's last and bigger, all on one middle line.
    private void LineUp(int count)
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

    private static void Place(BattleWaveScreenSlot slot, float centreX, float y, float size) =>
        ((RectTransform)slot.Transform).Place(new Vector2(0.5f, 0), new Vector2(centreX, y), new Vector2(size, size));

    /// <summary>What the banner shows: how many waves the battle has and how many have fallen.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public int Waves { get; init; }

        public int WaveCleared { get; init; }
    }
}
