/*
 * Supplies the gallery with the upgrade dialog and casino exchange pictures and drives the live
 * controllers into the state each picture names. For lists the states of an area with the
 * properties to open it with; Stage then acts on the controller already shown. The staged upgrade
 * states write units and items straight into the context's user, so those changes outlast a single
 * picture.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Hosting;
using PortKelm.Game.Screens.Upgrade.Awaken;
using PortKelm.Game.Screens.Upgrade.Casino;
using PortKelm.Game.Screens.Upgrade.Dialog;
using PortKelm.Game.Screens.Upgrade.Level;
using PortKelm.Game.Screens.Upgrade.Rank;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the upgrade dialog and the casino exchange.</summary>
internal static class UpgradeSamples
{
    /// <summary>The pictures of an area of this feature, or null when the area is not one of its own.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        UpgradeDialogController.AreaId => [("", null), ("level", null), ("rank", null), ("awaken", null), ("awaken-done", null)],
        CasinoExchangeDialogController.AreaId => [("", Exchange()), ("selected", Exchange())],
        _ => null,
    };

    /// <summary>Brings a shown area of this feature into the state its picture is of.</summary>
    public static void Stage(string id, string state, UIManager ui, HeadlessRunner runner)
    {
        // An empty state matches neither branch, so the dialog stays as it opened and just gets
        // its running time below.
        if (ui.GetController(id) is UpgradeDialogController dialog && state.Length > 0)
        {
            StageUpgrade(dialog, state, ui.GetContext());
        }
        else if (ui.GetController(id) is CasinoExchangeDialogController exchange && state == "selected")
        {
            exchange.SelectItem(ui.GetContext().World!.items["awaken_red_2"]);
        }

        runner.RunFor(0.5);
    }

    private static CasinoExchangeDialogController.Properties Exchange()
    {
        var world = ServiceLocator.GetService<IUi>().GetContext().World!;
        // The Count > 2 test guarantees that chain[2], the third entry, exists.
        var chain = world.awakening.Values.First(c => c.Count > 2);
        return new CasinoExchangeDialogController.Properties { RequiredMaterials = [.. chain[2].RequiredMaterials] };
    }

    private static void StageUpgrade(UpgradeDialogController dialog, string state, UIContext context)
    {
        var user = context.User!;
        var world = context.World!;
        // Units and items must be in place before a tab is shown and cards are picked, because the
        // First calls below throw when no card fits.
        Crew(user.Units, world);
        // Take(40) caps the three prefixes together, not 40 for each.
        foreach (var item in world.items.Values.Where(i => i.ItemId.StartsWith("xp_consumable_", StringComparison.Ordinal) || i.ItemId.StartsWith("rank_consumable_", StringComparison.Ordinal) || i.ItemId.StartsWith("awaken_", StringComparison.Ordinal)).Take(40))
        {
            user.Items[item.ItemId] = 12;
        }

        var tabs = dialog.GetComponent<Game.Ui.Tabs.TabController>()!;
        switch (state)
        {
            case "level":
                tabs.Show(UpgradeDialogController.LevelTabId, refreshAnyway: true);
                // The two-star units from Crew, at levels 17 to 21, meet this condition.
                Pick(dialog, card => card.Definition!.Level < 30);
                var level = tabs.Tabs.OfType<UpgradeDialogLevelTab>().Single();
                // Pick has already selected a card, so this takes a different unit, and the next
                // line adds the first item whose card is active.
                level.SelectInventoryUnit(dialog.Units.Cards.First(c => !c.Selected));
                level.SelectInventoryItem(dialog.Items.Cards.First(c => c.SceneObject.ActiveSelf));
                break;
            case "rank":
                tabs.Show(UpgradeDialogController.RankTabId, refreshAnyway: true);
                // Crew's three-star units are created at exactly MaxLevel(3), which is what this
                // looks for.
                Pick(dialog, card => card.Definition!.Star == 3 && card.Definition.Level == ServiceLocator.GetService<IUnitCalculator>().MaxLevel(3));
                var rank = tabs.Tabs.OfType<UpgradeDialogRankTab>().Single();
                rank.SelectInventoryUnit(dialog.Units.Cards.First(c => !c.Selected && c.SceneObject.ActiveSelf));
                break;
            default:
                tabs.Show(UpgradeDialogController.AwakenTabId, refreshAnyway: true);
                var awaken = tabs.Tabs.OfType<UpgradeDialogAwakenedTab>().Single();
                // The comparison makes both sides agree: "awaken-done" needs a card with
                // AwakeningState above 0, such as Crew's first unit with 2, while "awaken" needs
                // one at 0.
                awaken.SelectUnit(dialog.Units.Cards.First(c => world.awakening.ContainsKey(c.Definition!.PrototypeId) && (state == "awaken-done") == (c.Definition.AwakeningState > 0)));
                break;
        }
    }

    private static void Pick(UpgradeDialogController dialog, Func<Game.Ui.Cards.Units.UnitInfoWidget, bool> which)
    {
        // Relies on the caller having shown a tab first, since the active scene object tells which
        // tab receives the unit.
        var tab = dialog.GetComponent<Game.Ui.Tabs.TabController>()!.Tabs.OfType<Game.Screens.Upgrade.Tabs.UpgradeDialogTabWithUnits>()
            .First(t => t.SceneObject.ActiveSelf);
        tab.SelectInventoryUnit(dialog.Units.Cards.First(which));
    }

    // A crew some weeks in: three-star gangsters at the top of their level, a few fresh hires and an awakened one.
    private static void Crew(Dictionary<int, UnitInfo> units, WorldData world)
    {
        const int FirstId = 9001;
        // Id 9001 doubles as the mark that the crew was already added, so staging several states
        // for one user adds it once.
        if (units.ContainsKey(FirstId))
        {
            return;
        }

        // Kinds need an awakening entry for the awaken tab, and a base grade of at most 2 keeps
        // the assigned 2 or 3 stars from falling below it.
        var kinds = world.units.Values.Where(u => world.awakening.ContainsKey(u.id) && u.baseStarGrade <= 2).Take(10).ToList();
        var id = FirstId - 1;
        foreach (var (kind, i) in kinds.Select((k, i) => (k, i)))
        {
            var star = i < 5 ? 3 : 2;
            // The index expression is evaluated before the initializer, so key and Id are both
            // 9001 for i = 0. Units 0 to 4 get three stars at the level cap; i = 5 gives level 17
            // and i = 9 gives 21.
            units[++id] = new UnitInfo { Id = id, PrototypeId = kind.id, Star = star, Level = i < 5 ? ServiceLocator.GetService<IUnitCalculator>().MaxLevel(star) : 12 + i, AwakeningState = i == 0 ? 2 : 0 };
        }
    }
}
