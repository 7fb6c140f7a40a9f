/*
 * Fills a description block for one currency: Populate picks one of the configured sprites and
 * builds two text keys from the currency's enum name. It holds no state of its own between calls,
 * so the block can be populated again for another currency.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Widgets.Currency;

/// <summary>A currency with its picture, amount, name and what it is for.</summary>
public sealed class CurrencyBlock : SceneGod
{
    public required Image Icon { get; init; }

    public Label? TitleLabel { get; init; }

    public required Label AmountLabel { get; init; }

    public required Label DescLabel { get; init; }

    public Sprite? HcSprite { get; init; }

    public Sprite? ScSprite { get; init; }

    public Sprite? EnergySprite { get; init; }

    public Sprite? XpSprite { get; init; }

    public void Populate(UIContext context, CurrencyType currency, int amount)
    {
        // A currency without a case here clears the picture instead of keeping the previous one.
        Icon.Sprite = currency switch
        {
            CurrencyType.SC => ScSprite,
            CurrencyType.HC => HcSprite,
            CurrencyType.Energy => EnergySprite,
            CurrencyType.BasicToken => XpSprite,
            _ => null,
        };
        // Zero and negative amounts leave the label blank, which suits a block that only explains
        // the currency.
        AmountLabel.Text = amount > 0 ? UIUtils.FormatWithSeparators(amount) : string.Empty;
        // Upper-cased independently of the device's language so that the key stays the same
        // everywhere: Energy gives STR_UI_CURRENCY_NAME_ENERGY.
        var name = currency.ToString().ToUpperInvariant();
        TitleLabel?.Text = UiLookups.Text(context, "STR_UI_CURRENCY_NAME_" + name);
        DescLabel.Text = UiLookups.Text(context, "STR_UI_CURRENCY_DESC_" + name);
    }
}
