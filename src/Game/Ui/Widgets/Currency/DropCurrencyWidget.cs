using PortKelm.Core.Services;
using PortKelm.Core.Tools;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Ui.Widgets.Currency;

/// <summary>A currency in a list of rewards: its picture, name and amount; a long press explains it.</summary>
public sealed class DropCurrencyWidget : GenericItemWidget<DropCurrencyWidget.CurrencyDef>
{
    public Label? Name { get; init; }

    public Label? Amount { get; init; }

    /// <summary>The picture of each currency by its name.</summary>
    public Tools.IdToSpriteList CurrencySprites { get; init; } = new();

    public void Set(CurrencyType currency, int amount)
    {
        Name?.Text = UiLookups.Text("STR_UI_" + currency.ToString().ToUpperInvariant());
        Icon.Sprite = CurrencySprites.GetSprite(currency.ToString());
        if (amount > 0)
        {
            Amount?.Text = UIUtils.FormatWithSeparators(amount);
        }

        Definition = new CurrencyDef(currency, amount);
    }

    protected override void OnShowDetail()
    {
        if (Definition is not { } drop)
        {
            return;
        }

        var ui = ServiceLocator.GetService<IUi>();
        ui.Hide(RewardDetailProperties.AreaId, immediately: true);
        ui.Show(RewardDetailProperties.AreaId, new RewardDetailProperties { RewardType = drop.Currency.ToGoalReward(), Amount = drop.Amount });
    }

    /// <summary>An amount of one currency.</summary>
    public sealed record CurrencyDef(CurrencyType Currency, int Amount);
}
