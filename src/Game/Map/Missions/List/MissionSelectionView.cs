/*
 * Carries the references that tie the built mission list to the code that fills it, and has no
 * logic of its own. MissionSelectionLayout sets the required members once while building; the
 * delegates make a new widget per call, to be placed under the matching parent. Only the list of
 * rows starts empty and grows later.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Items;

namespace PortKelm.Game.Map.Missions.List;

/// <summary>The widgets of the mission list: the rows, the purse with the district's name and the drops window.</summary>
public sealed class MissionSelectionView : SceneGod
{
    public required KelmButton BackButton { get; init; }

    public required ScrollView MissionScrollView { get; init; }

    /// <summary>The container the rows are made in.</summary>
    public required SceneObject MissionRows { get; init; }

    public required Func<MissionItem> MissionRow { get; init; }

    public required CurrencyBarWidget CurrencyBar { get; init; }

    public required Image Backdrop { get; init; }

    public required SceneObject DropsWindow { get; init; }

    public required SceneObject PrimaryDropsParent { get; init; }

    public required SceneObject SecondaryDropsParent { get; init; }

    /// <summary>
    /// Line and heading in one object, standing between the two drop parents.
    /// </summary>
    public required SceneObject DropsSeparator { get; init; }

    public required Func<DropCurrencyWidget> PrimaryCurrencyWidget { get; init; }

    public required Func<DropCurrencyWidget> CurrencyWidget { get; init; }

    public required Func<ItemWidget> PrimaryItemWidget { get; init; }

    public required Func<ItemWidget> ItemWidget { get; init; }

    /// <summary>
    /// Differs from GearSetWidget in its type too: primary drops use a GearSetBlock, the others a
    /// GearSetWidget, so the two delegates can't be swapped.
    /// </summary>
    public required Func<GearSetBlock> PrimaryGearSetWidget { get; init; }

    public required Func<GearSetWidget> GearSetWidget { get; init; }

    public required Func<UnitInfoWidget> UnitInfoWidget { get; init; }

    /// <summary>
    /// The list can't be replaced, only changed, so whoever rebuilds the rows must clear the old
    /// entries as well.
    /// </summary>
    public List<MissionItem> MissionButtons { get; } = [];
}
