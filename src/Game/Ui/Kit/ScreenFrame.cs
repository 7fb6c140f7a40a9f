using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Currency;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Kit;

/// <summary>
/// The frame of a full screen of the menus: it stands on artwork, has the back arrow and its title at the top
/// left, the purse at the top right and a body below them that the screen fills.
/// </summary>
internal sealed record ScreenFrame(KelmButton Back, Label Title, CurrencyBarWidget CurrencyBar, SceneObject Body)
{
    /// <summary>Where the body starts below the top of the screen: the header band and a gap.</summary>
    public const float BodyTop = Measure.ScreenMargin + Measure.HeaderHeight + (float)Gap.Medium;

    public static ScreenFrame Build(SceneObject area, string backdrop)
    {
        var art = Frames.Backdrop(backdrop);
        art.RaycastTarget = true;
        area.Add(art.SceneObject);
        var shade = Filling("Shade");
        shade.Attach(new Image { Color = Palette.Ink.WithAlpha(0x90), RaycastTarget = false });
        area.Add(shade);

        var back = Buttons.Back();
        var title = Labels.Title();
        var header = Row("Header", Gap.Large, back, title);
        Fitted(header);
        area.Add(Anchored(header, Vector2.Zero));

        var bar = Purse(area, title);

        var body = Filling("Body");
        var rect = Rect(body);
        rect.OffsetMin = new Vector2(Measure.ScreenMargin, BodyTop);
        rect.OffsetMax = new Vector2(-Measure.ScreenMargin, -Measure.ScreenMargin);
        area.Add(body);
        return new ScreenFrame(back, title, bar, body);
    }

    /// <summary>A page below the body's tab row, filling the rest of the body.</summary>
    public SceneObject TabPage(string name)
    {
        var page = Filling(name);
        Rect(page).OffsetMin = new Vector2(0, Measure.TabHeight + Measure.Of(Gap.Medium));
        Body.Add(page);
        return page;
    }

    // The purse's title is the screen's own title, so showing the purse names the screen.
    private static CurrencyBarWidget Purse(SceneObject area, Label title)
    {
        var energyTimer = Labels.Note(name: "EnergyTimer");
        var energy = CurrencyBarLayout.Counter("Energy", "Sprites/Currencies/Energy", energyTimer);
        var sc = CurrencyBarLayout.Counter("SC", "Sprites/Currencies/SC", null);
        var hc = CurrencyBarLayout.Counter("HC", "Sprites/Currencies/HC", null);
        var bar = Row("CurrencyBar", Gap.Medium, energy.SceneObject, sc.SceneObject, hc.SceneObject);
        Fitted(bar);
        area.Add(Anchored(bar, new Vector2(1, 0)));
        return bar.Attach(new CurrencyBarWidget { SC = sc, HC = hc, Energy = energy, EnergyTimer = energyTimer, Title = title });
    }
}
