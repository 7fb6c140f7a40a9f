using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Widgets.Currency;

/// <summary>The purse: three slanted counters, energy, cash and gold, each with its picture and a plus that offers more.</summary>
public static class CurrencyBarLayout
{
    /// <summary>Counter width: room for "124 500" or "48/60" at the number size.</summary>
    private const float CounterWidth = 300;

    private const float NoteHeight = 40;

    public static CurrencyBarWidget Build(SceneObject parent)
    {
        var energyTimer = Labels.Note(name: "EnergyTimer");
        var energy = Counter("Energy", "Sprites/Currencies/Energy", energyTimer);
        var sc = Counter("SC", "Sprites/Currencies/SC", null);
        var hc = Counter("HC", "Sprites/Currencies/HC", null);
        var bar = Row("CurrencyBar", Gap.Medium, energy.SceneObject, sc.SceneObject, hc.SceneObject);
        Fitted(bar);
        parent.Add(Anchored(bar, new Vector2(1, 0)));

        return bar.Attach(new CurrencyBarWidget { SC = sc, HC = hc, Energy = energy, EnergyTimer = energyTimer });
    }

    /// <summary>One counter of a currency, for screens that show it on its own. A note hangs just under the counter.</summary>
    public static CurrencyWidget Counter(string currency, string picture, Label? note)
    {
        var icon = Picture(picture, Measure.Icon, currency + "Icon");
        var value = Labels.Number("Value");
        var plus = Buttons.Marked("PurchaseButton", "Sprites/Ui/Plus");
        Sized(plus, Measure.Icon + Measure.Slant, Measure.Icon);
        var counter = Row(currency + "Counter", Gap.Small, icon, Flexible(value), plus);
        counter.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Large), Measure.Of(Gap.Small), Measure.Of(Gap.Small), Measure.Of(Gap.Small));
        counter.Attach(new Slant { Fill = Palette.Panel, Edge = Palette.Edge });
        Sized(counter, CounterWidth, Measure.RoundButton);
        if (note is not null)
        {
            Hang(counter, note);
        }

        return counter.Attach(new CurrencyWidget
        {
            CurrencyValue = value,
            SCIcon = currency == "SC" ? icon.SceneObject : null,
            HCIcon = currency == "HC" ? icon.SceneObject : null,
            EnergyIcon = currency == "Energy" ? icon.SceneObject : null,
            PurchaseButton = plus,
        });
    }

    // Below the counter rather than inside it: two lines do not fit a counter's height at a readable size.
    private static void Hang(SceneObject counter, Label note)
    {
        note.Settings = note.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center, Size = 26 };
        note.OutlineWidth = Measure.OutlineWidth;
        note.OutlineColor = Palette.Ink;
        note.SceneObject.GetOrAddComponent<Engine.Canvas.Layout.LayoutElement>().IgnoreLayout = true;
        Rect(note.SceneObject).Place(new Vector2(0.5f, 1), new Vector2(0, NoteHeight), new Vector2(CounterWidth - (2 * Measure.Slant), NoteHeight));
        counter.Add(note.SceneObject);
    }
}
