using System.Globalization;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.Screens.Upgrade.Tabs;

/// <summary>One food slot of an upgrade tab: it holds one unit or one piece of a consumable, or nothing.</summary>
public sealed class FoodSlotWidget : SceneGod
{
    public required UnitInfoWidget Unit { get; init; }

    public required ItemWidget Item { get; init; }

    public required CardIconDissolver UnitDissolver { get; init; }

    public required CardIconDissolver ItemDissolver { get; init; }

    /// <summary>The slot shows the experience its content gives.</summary>
    public bool EnableXpPreview { get; init; }

    public Label? XpLabel { get; init; }

    /// <summary>The colour of the experience of a consumable that suits the target.</summary>
    public SKColor XpBonusColor { get; init; } = Palette.Gain;

    /// <summary>The unit in the slot is bound to a fusion recipe; kept from when it was put in.</summary>
    public bool HoldsIndestructible { get; set; }

    public bool IsFull => Unit.Definition is not null || Item.Definition is not null;

    /// <summary>Slots the scene leaves switched on take food; the others are skipped.</summary>
    public bool Usable => SceneObject.ActiveInHierarchy && Enabled;

    public void Set(UnitInfo? unit)
    {
        Unit.SceneObject.SetActive(true);
        Item.SceneObject.SetActive(false);
        Unit.Definition = unit;
        Item.Definition = null;
        UnitDissolver.Cutoff = 0;
    }

    public void Set(ItemDefinition item)
    {
        Unit.SceneObject.SetActive(false);
        Item.SceneObject.SetActive(true);
        // A slot holds one piece, so the card shows no count.
        Item.Set(item, -1, 0);
        Unit.Definition = null;
        ItemDissolver.Cutoff = 0;
    }

    public void Clear()
    {
        Set((UnitInfo?)null);
        HoldsIndestructible = false;
        if (EnableXpPreview && XpLabel is not null)
        {
            XpLabel.Text = string.Empty;
        }
    }

    /// <summary>Writes the experience the slot's content gives a target of <paramref name="targetTrait"/>.</summary>
    public void UpdateXpLabel(CharacterTraitName targetTrait)
    {
        if (!EnableXpPreview || XpLabel is null)
        {
            return;
        }

        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        if (Unit.Definition is { } unit)
        {
            XpLabel.Text = Plain(calculator.XpReceived(unit));
        }
        else if (Item.Definition is { } item)
        {
            var xp = calculator.XpReceivedFromConsumable(targetTrait, item.ItemId);
            var trait = ConsumableId.DecodeSizeAndTrait(item.ItemId).Trait;
            XpLabel.Text = trait is { } own && own != targetTrait
                ? Plain(xp)
                : string.Format(CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}>+{3} XP</color>", XpBonusColor.Red, XpBonusColor.Green, XpBonusColor.Blue, xp);
        }
        else
        {
            XpLabel.Text = string.Empty;
        }
    }

    private static string Plain(int xp) => string.Format(CultureInfo.InvariantCulture, "+{0} XP", xp);
}
