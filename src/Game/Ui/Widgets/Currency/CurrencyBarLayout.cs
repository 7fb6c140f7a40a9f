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

    /// <summary>One counter of a currency, for screens that show it on its own.</summary>
    public static CurrencyWidget Counter(string currency, string picture, Label? note)
    {
        var icon = Picture(picture, Measure.Icon, currency + "Icon");
        var value = Labels.Number("Value");
        var plus = Buttons.Marked("PurchaseButton", "Sprites/Ui/Plus");
        Sized(plus, Measure.Icon + Measure.Slant, Measure.Icon);
        var numbers = note is null ? (Piece)value : Column("Numbers", Gap.None, value, note);
        var counter = Row(currency + "Counter", Gap.Small, icon, Flexible(numbers.Object), plus);
        counter.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Large), Measure.Of(Gap.Small), Measure.Of(Gap.Small), Measure.Of(Gap.Small));
        counter.Attach(new Slant { Fill = Palette.Panel, Edge = Palette.Edge });
        Sized(counter, CounterWidth, Measure.RoundButton);
        if (note is not null)
        {
            note.Settings = note.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Right, Size = 24 };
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
}
