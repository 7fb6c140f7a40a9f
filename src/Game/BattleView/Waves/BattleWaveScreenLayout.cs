using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.BattleView.Screen.ScreenParts;

namespace PortKelm.Game.BattleView.Waves;

/// <summary>The wave banner across the middle of the stage: big words over a row of skulls.</summary>
public static class BattleWaveScreenLayout
{
    /// <summary>Skulls of the waves before the last: more than the longest battle of the city needs.</summary>
    public const int WaveSlots = 7;
    private const float Width = 1300;

    public static BattleWaveScreen Build(SceneObject area)
    {
        // A dark band across the screen, so the words read over any backdrop.
        Area(area, "Band", Centre, new Vector2(0, -70), new Vector2(2400, 440)).Attach(new SlantedShape { Color = BattlePalette.Ink.WithAlpha(150), Slant = 0, RaycastTarget = false });
        var banner = Area(area, "Banner", Centre, new Vector2(0, -90), new Vector2(Width, 400));
        var (title, subtitle) = BannerWords(banner, Width);
        var skulls = Area(banner, "Skulls", TopCentre, new Vector2(0, 270), new Vector2(Width, 130));
        var slots = Enumerable.Range(0, WaveSlots).Select(i => Skull(skulls, "WaveSlot" + i, boss: false)).ToList();
        var boss = Skull(skulls, "BossSlot", boss: true);
        return area.Attach(new BattleWaveScreen
        {
            Id = BattleWaveScreen.AreaId,
            Title = title,
            Subtitle = subtitle,
            WaveSlots = slots,
            BossSlot = boss,
            AnimIn = area.Attach(new FadeInCanvasGroupTransition { Duration = 0.2f }),
            AnimOut = area.Attach(new FadeOutCanvasGroupTransition { Duration = 0.25f }),
        });
    }

    private static BattleWaveScreenSlot Skull(SceneObject row, string name, bool boss)
    {
        var size = boss ? BattleWaveScreen.BossSkullSize : BattleWaveScreen.SkullSize;
        var slot = Area(row, name, TopCentre, Vector2.Zero, new Vector2(size, size));
        var mark = slot.Attach(new SkullMark { Boss = boss, RaycastTarget = false });
        return slot.Attach(new BattleWaveScreenSlot { Skull = mark });
    }
}
