using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Game.Ui.Cards.Gear;

/// <summary>A card of gear on offer: a world's fixed gear piece or a whole set, with the set's name on its rarity colour.</summary>
public sealed class GearSetWidget : GenericItemWidget<StaticGearDefinition>
{
    public required Label GearSetName { get; init; }

    public TraitColorSetup ColorSetup { get; init; } = TraitColorSetup.Standard();

    public required Engine.Canvas.Graphic Bg { get; init; }

    /// <summary>The set shown when the card stands for a whole set.</summary>
    public string? GearSetId { get; private set; }

    public void PopulateAsSetOnly(UIContext context, string gearSetId)
    {
        GearSetName.Text = UiLookups.Text(context, context.World!.gearSets[gearSetId].SetName);
        Definition = new StaticGearDefinition(string.Empty, gearSetId, 1, 1, "Common", "Common", string.Empty, null, null, null, null, null);
        GearSetId = gearSetId;
    }

    /// <summary>Puts the symbol of the card's set on it, which the card itself leaves to its host.</summary>
    public void ShowSetSymbol()
    {
        var setId = GearSetId ?? (Definition is { setIds.Count: > 0 } gear ? gear.setIds[0] : null);
        Icon.Sprite = setId is null ? null : UiLookups.OptionalSprite("Sprites/GearSets/" + setId);
    }

    protected override void InitFromDefinition()
    {
        var world = UiLookups.World;
        if (VisualDefinition is { } gear)
        {
            GearSetId = null;
            Bg.Color = ColorSetup.GetGearColor(gear.rarityMin);
            GearSetName.Text = gear.setIds.Count == 1 && world.gearSets.TryGetValue(gear.setIds[0], out var set)
                ? UiLookups.Text(set.SetName)
                : string.Empty;
        }
        else if (GearSetId is not null)
        {
            GearSetName.Text = UiLookups.Text(world.gearSets[GearSetId].SetName);
        }
    }

    protected override void OnShowDetail()
    {
        var ui = ServiceLocator.GetService<IUi>();
        ui.Hide(RewardDetailProperties.AreaId, immediately: true);
        ui.Show(RewardDetailProperties.AreaId, new RewardDetailProperties
        {
            RewardType = GoalRewardType.gear,
            Id = GearSetId,
            StaticGearId = GearSetId is null ? Definition?.id : null,
        });
    }
}
