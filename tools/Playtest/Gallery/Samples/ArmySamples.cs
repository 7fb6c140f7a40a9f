/*
 * Supplies the property sets with which the army, unit and gear areas are pictured, and fills a
 * profile with the units and gear they draw on. For builds the states of the requested area at
 * once, reading units and gear through the running UI's context, so a stocked profile must be
 * loaded before the unit and gear areas are asked for. Stock varies everything by index instead of
 * by chance, and dresses one unit, which Leader and Worn later find by its equipped gear.
 */
using PortKelm.Core.Services;
using PortKelm.Game.Screens.Army;
using PortKelm.Game.Screens.Gear.Filter;
using PortKelm.Game.Screens.Gear.Powerup;
using PortKelm.Game.Screens.Gear.Selection;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the army screen, unit info and gear dialogs, and the gang they are shown with.</summary>
internal static class ArmySamples
{
    /// <summary>The gang of the gallery's profile: small enough that the upgrade pictures still add their own crew.</summary>
    public const int GalleryGang = 5;

    /// <summary>The gear panels that show only inside the gear selection.</summary>
    public static readonly string[] Nested = [GearSelectionDialogLayout.UpperPanelId, GearSelectionDialogLayout.CandidatePanelId];

    /// <summary>The pictures of an area of this feature, or null when the area is not one of its own.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        ArmyDialogController.AreaId =>
        [
            ("details", null),
            ("skills", new ArmyDialogController.Properties { Tab = "Skills" }),
            ("awakening", new ArmyDialogController.Properties { Tab = "Awakening" }),
        ],
        UnitInfoWidget.UnitInfoPanelId =>
        [
            ("owned", new UnitDetailProperties { UnitInfo = Leader(), ShowFusionIcon = true }),
            ("reward", new UnitDetailProperties { UnitInfo = RewardPreview() }),
        ],
        GearDetailProperties.AreaId =>
        [
            ("inventory", new GearDetailProperties { Mode = GearDetailMode.Inventory, GearInfo = Loose(), SelectedUnit = Leader() }),
            ("equipped", new GearDetailProperties { Mode = GearDetailMode.Equipped, GearInfo = Worn(), SelectedUnit = Leader() }),
            ("viewonly", new GearDetailProperties { Mode = GearDetailMode.ViewOnly, GearInfo = Loose() }),
            ("dropped", new GearDetailProperties { Mode = GearDetailMode.Dropped, GearInfo = Loose() }),
        ],
        GearPowerupDialogController.AreaId => [("", new GearPowerupDialogController.Parameters { GearInfo = Loose() })],
        GearSelectionDialogController.AreaId =>
        [
            ("worn", new GearSelectionDialogController.Properties { Slot = Worn().Slot, SelectedGear = Worn(), SelectedUnit = Leader() }),
            ("empty", new GearSelectionDialogController.Properties { Slot = 6, SelectedUnit = Leader() }),
        ],
        GearFilterPanel.AreaId =>
        [
            ("", new GearFilterPanel.Properties { DefaultSetup = new GearFilterSetup() }),
            ("active", new GearFilterPanel.Properties { DefaultSetup = ActiveFilter() }),
        ],
        _ => null,
    };

    /// <summary>Gives a profile a gang of that many units and that many gear pieces, the first unit wearing four.</summary>
    public static void Stock(IUserData user, WorldData world, int units, int pieces)
    {
        // Units not available in the game are left out. At least one must remain when units are
        // asked for, since the count of kinds is used as a divisor below.
        var kinds = world.units.Values.Where(u => u.availableInGame).Select(u => u.id).ToList();
        var maxStar = world.stats.maxLevel.Length;
        for (var i = 0; i < units; i++)
        {
            // Stepping by seven spreads the gang over the list of kinds: with 20 kinds, the first
            // four units take indexes 0, 7, 14 and 1.
            var unit = UserActionLogicTools.CreateUnit(user, world, kinds[(i * 7) % kinds.Count], 1);
            // Adds 0, 1 or 2 stars in turn, capped at the number of entries in the level table so
            // that the lookup on the next line stays in range.
            unit.Star = Math.Min(maxStar, unit.Star + (i % 3));
            // Level falls from the star's maximum by 0 to 8 and never below 1: with a maximum of
            // 30, unit 4 gets 26 and unit 9 is back at 30.
            unit.Level = Math.Max(1, world.stats.maxLevel[unit.Star - 1] - (i % 9));
            user.Units[unit.Id] = unit;
        }

        var tools = new GearTools(user, world);
        var sets = world.gearSets.Keys.ToList();
        for (var i = 0; i < pieces; i++)
        {
            // The remainders run at different lengths, so sets, rarities and the two numbers mix.
            // Piece 7 gets 2 for both numbers and rarity value 2, and is then levelled with 7.
            var gear = tools.CreateGear(sets[i % sets.Count], 1 + (i % 6), (GearRarity)(i % 5), 1 + (i % 6), null, false, null);
            tools.AutoLevel(gear, i % 17);
            user.Gear[gear.Id] = gear;
        }

        // The strongest unit by star, then level, is the one that gets dressed.
        var leader = user.Units.Values.OrderByDescending(u => u.Star).ThenByDescending(u => u.Level).First();
        // Up to two pieces of the first set come first, then up to two from slots 3 and 4. A piece
        // can appear in both halves.
        foreach (var gear in user.Gear.Values.Where(g => g.GearSetId == sets[0]).Take(2).Concat(user.Gear.Values.Where(g => g.Slot is 3 or 4).Take(2)))
        {
            // The first piece for a slot wins; later ones stay loose, so the leader can end up
            // with fewer than four.
            if (!leader.EquippedGear.ContainsKey(gear.Slot))
            {
                // Wearing is recorded on both sides, the unit by slot and the gear by wearer, and
                // the two must agree.
                leader.EquippedGear[gear.Slot] = gear.Id;
                gear.EquippedBy = leader.Id;
            }
        }
    }

    private static UIContext Context => ServiceLocator.GetService<IUi>().GetContext();

    /// <summary>
    /// Finds the unit that Stock dressed; throws if nobody in the profile wears anything.
    /// </summary>
    private static UnitInfo Leader() => Context.User!.Units.Values.First(u => u.EquippedGear.Count > 0);

    private static GearInfo Worn() => Context.User!.Gear[Leader().EquippedGear.Values.First()];

    /// <summary>
    /// The best piece that nobody wears, by grade and then level, so at least one piece must be
    /// left unequipped.
    /// </summary>
    private static GearInfo Loose() => Context.User!.Gear.Values.Where(g => !g.IsEquipped).OrderByDescending(g => g.Grade).ThenByDescending(g => g.Level).First();

    /// <summary>
    /// A fresh unit of the leader's kind at its base star and level 1. It is never added to the
    /// profile, so the picture leaves the gang unchanged.
    /// </summary>
    private static UnitInfo RewardPreview()
    {
        var kind = Context.World!.units[Leader().PrototypeId];
        return new UnitInfo { Id = 0, PrototypeId = kind.id, Level = 1, Star = kind.baseStarGrade };
    }

    private static GearFilterSetup ActiveFilter()
    {
        // Sets several kinds of condition at once, including a slot switched off and a sub stat
        // marked as excluded, so that the filter panel has varied settings to show.
        var filter = new GearFilterSetup { Stars = 3, StarsOp = GearFilterSetup.Comparison.MoreThan, Rarity = GearRarity.Rare, RarityOp = GearFilterSetup.Comparison.EqualTo, MainStat = GearStat.DMG };
        filter.Slots[4] = false;
        filter.SubStats[0] = GearStat.CritRate;
        filter.SubStats[1] = GearStat.SPD;
        filter.SubStatExcludes[1] = true;
        return filter;
    }
}
