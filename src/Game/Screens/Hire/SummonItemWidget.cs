using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Screens.Hire;

/// <summary>One contract in the hire list: its card, name, the stars it hires and how many the player holds.</summary>
public sealed class SummonItemWidget : SceneGod
{
    public const string NamePrefix = "SummonItemWidget_";

    public required Label Name { get; init; }

    public required Label Rating { get; init; }

    public required Label AmountText { get; init; }

    public required Label AmountValue { get; init; }

    public required ItemWidget ItemWidget { get; init; }

    public required KelmButton Button { get; init; }

    public ItemDefinition? Contract { get; private set; }

    public void SetSummonItemDef(ItemDefinition contract, int amount, int requiredAmount)
    {
        Contract = contract;
        ItemWidget.Set(contract, 0, 0);
        Name.Text = UiLookups.Text(contract.Name);
        var range = Contracts.StarRange(UiLookups.World, contract.ItemId);
        Rating.SceneObject.SetActive(range is not null);
        if (range is { } stars)
        {
            Rating.Text = $"{stars.Lowest} - {stars.Highest}";
        }

        SetAmount(contract.ItemId == Contracts.GoldContract ? -1 : amount, requiredAmount);
    }

    /// <summary>Shows the count held, against the count one hire needs when that is more than one; -1 shows none.</summary>
    public void SetAmount(int amount, int requiredAmount)
    {
        var shown = amount != -1;
        AmountText.SceneObject.SetActive(shown);
        AmountValue.SceneObject.SetActive(shown);
        if (shown)
        {
            AmountValue.Text = requiredAmount < 2 ? UIUtils.Format(amount) : $"{UIUtils.Format(amount)} / {UIUtils.Format(requiredAmount)}";
        }
    }
}
