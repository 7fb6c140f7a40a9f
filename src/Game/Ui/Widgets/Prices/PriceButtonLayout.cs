using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Widgets.Prices;

/// <summary>The price button: a gold button whose caption is followed by the prices with their currency pictures.</summary>
public static class PriceButtonLayout
{
    /// <summary>A gold price button; without a caption key it shows the prices alone.</summary>
    public static PriceButton Gold(string name, string? captionKey = null) => Build(Buttons.Gold(captionKey ?? string.Empty, name), captionKey, Palette.Ink);

    /// <summary>The pay button of a priced confirmation: it is already the open dialog, so a shortfall is a plain message.</summary>
    public static PriceButton ConfirmPay(string name = "PayButton")
    {
        var button = Gold(name, "STR_UI_CONFIRM");
        button.NoShopDialog = true;
        return button;
    }

    /// <summary>A plain price button, for a second priced choice beside the gold one.</summary>
    public static PriceButton Plain(string name, string? captionKey = null) => Build(Buttons.Plain(captionKey ?? string.Empty, name), captionKey, Palette.Text);

    private static PriceButton Build(Controls.KelmButton button, string? captionKey, SkiaSharp.SKColor ink)
    {
        if (captionKey is null)
        {
            Buttons.CaptionOf(button)!.SceneObject.SetActive(false);
        }

        var sc = Price("SCPrice", ink);
        var hc = Price("HCPrice", ink);
        var energy = Price("EnergyPrice", ink);
        var multiplay = Price("MultiPlayPrice", ink);
        var real = Price("RealPrice", ink);
        var scIcon = Currency("SC");
        var hcIcon = Currency("HC");
        var energyIcon = Currency("Energy");
        var block = Row("PriceBlock", Gap.Small, scIcon, sc, hcIcon, hc, energyIcon, energy, multiplay, real);
        button.SceneObject.Add(block);

        // The caption and the price read as two things ("Buy Free", never "BuyFree"): a clear gap stands between them,
        // however narrow the button.
        button.SceneObject.GetComponent<Engine.Canvas.Layout.HorizontalLayout>()!.Spacing = Measure.Of(Gap.Large);

        return button.SceneObject.Attach(new PriceButton
        {
            Button = button,
            PriceBlock = block,
            SCIcon = scIcon,
            HCIcon = hcIcon,
            EnergyIcon = energyIcon,
            SCPriceLabel = sc,
            HCPriceLabel = hc,
            EnergyPriceLabel = energy,
            MultiPlayPriceLabel = multiplay,
            RealPriceLabel = real,
        });
    }

    private static Label Price(string name, SkiaSharp.SKColor ink)
    {
        var label = Labels.Number(name);
        label.Color = ink;
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };

        // A price is read in full; a narrow button shrinks its caption instead.
        label.KeepsWidth = true;
        return label;
    }

    /// <summary>The currency pictures a price button shows.</summary>
    public static IEnumerable<string> Pictures => new[] { "SC", "HC", "Energy" }.Select(CurrencyPath);

    private static Image Currency(string currency) => Picture(CurrencyPath(currency), Measure.Icon, currency + "Icon");

    private static string CurrencyPath(string currency) => "Sprites/Currencies/" + currency;
}
