/*
 * Builds the widgets of the power-up dialog under the given area and returns the controller that
 * runs them. Build first makes the widgets, then stacks them in a column inside a dialog frame,
 * and hangs the two outcome labels in the frame's header instead of that column. It then attaches
 * a view holding references to the widgets and, last, the controller with its id and transitions.
 * Texts such as the chance and the next value get no content here, only their colour and place.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Gear.Info;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Values;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Gear.Powerup;

/// <summary>The power-up box: the piece, what the next level brings and its chance, the cost against the purse, the bar and the two buttons.</summary>
internal static class GearPowerupDialogLayout
{
    public static GearPowerupDialogController Build(SceneObject area)
    {
        var back = Buttons.Close("BackButton");
        var body = Column("Body", Gap.Medium);
        var block = GearInfoBlockLayout.Build(body);
        var next = Labels.Body(name: "NextUpgradeValue");
        next.Color = Palette.Gain;
        var chance = Labels.Note(name: "UpgradeChanceLabel");
        var cost = CurrencyBarLayout.Counter("SC", "Sprites/Currencies/SC", null);
        cost.SceneObject.Name = "CurrentCost";
        // Both counters come from the same factory, so the buy button is switched off on the one
        // that shows a price; the purse counter keeps its own.
        cost.PurchaseButton.SceneObject.SetActive(false);
        var purse = CurrencyBarLayout.Counter("SC", "Sprites/Currencies/SC", null);
        purse.SceneObject.Name = "UserSC";
        var bar = Bars.Progress("PowerupBar");
        // The bar is not set directly: this controller takes the target value and reports each
        // displayed value, which the handler below copies into FillAmount. Without that handler
        // the bar would not follow.
        var fill = bar.SceneObject.Attach(new BarValueController { Smoothing = 0.8f });
        fill.OnDisplayValue += v => bar.FillAmount = v;
        var success = Effect("SuccessEffect", "STR_UI_POWER_UP_SUCCESS", Palette.Gain);
        var fail = Effect("FailEffect", "STR_UI_POWER_UP_FAIL", Palette.Loss);
        var autoLabel = Labels.Note(name: "AutoPowerLabel");
        autoLabel.Color = Palette.Gold;
        var powerup = Buttons.Gold("STR_UI_POWER_UP", "PowerupButton");
        var auto = Buttons.Plain("STR_UI_AUTO_POWER_UP", "AutoButton");

        body.Add(next.SceneObject);
        body.Add(chance.SceneObject);
        body.Add(Row("Costs", Gap.Medium, Labels.Note("STR_UI_POWER_UP_COST", "CostCaption"), cost, GearControls.Stretch(), purse));
        body.Add(bar.SceneObject);
        body.Add(autoLabel.SceneObject);
        body.Add(SpreadRow(Gap.Large, auto, powerup));
        var frame = Frames.Dialog("STR_UI_POWER_UP_TITLE", back, body);
        area.Add(frame);

        // The outcome rises from the title band, beside the title and out of the box, over none of the figures.
        var header = frame.FindChild("Header")!;
        // Effect marks these labels as ignored by layout, so adding them leaves the title and the
        // close button where they are.
        header.Add(success);
        header.Add(fail);

        area.Attach(new GearPowerupDialogView
        {
            InfoBlock = block,
            UserSC = purse,
            CurrentCost = cost,
            PowerupButton = powerup,
            AutoButton = auto,
            BackButton = back,
            AutoButtonLabel = Buttons.CaptionOf(auto)!,
            AutoPowerLabel = autoLabel,
            UpgradeChanceLabel = chance,
            NextUpgradeValue = next,
            PowerupBar = fill,
            SuccessEffect = success,
            FailEffect = fail,
        });
        return area.Attach(new GearPowerupDialogController
        {
            Id = GearPowerupDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    /// <summary>
    /// Makes one outcome label, centred at 60 % of the header's width and half its height. It
    /// starts inactive, so it stays unseen until something activates it, and its CanvasGroup lets
    /// it be faded as a whole.
    /// </summary>
    private static SceneObject Effect(string name, string key, SkiaSharp.SKColor colour)
    {
        var label = Labels.Title(key, name);
        label.Color = colour;
        Rect(label.SceneObject).Place(new System.Numerics.Vector2(0.6f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(320, Measure.HeaderHeight));
        label.SceneObject.Attach(new Engine.Canvas.Layout.LayoutElement { IgnoreLayout = true });
        label.SceneObject.Attach(new CanvasGroup());
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }
}
