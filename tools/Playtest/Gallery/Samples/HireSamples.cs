/*
 * Prepares the pictures of the hire, fusion, shop and goals dialogs, many of which need the
 * profile or the open dialog changed between one state and the next. Each such area gets a Staged
 * list, whose enumerator runs a stage's preparation, schedules its on-screen change and only then
 * hands out the properties. The caller must therefore show each state before moving on to the
 * next, and must run the loop to its end for the cleanup to happen. The helpers reach the profile,
 * the world data and the open dialogs through the running UI.
 */
using System.Collections;
using PortKelm.Core.Services;
using PortKelm.Core.Tools;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Screens.Fusion;
using PortKelm.Game.Screens.Goals;
using PortKelm.Game.Screens.Hire;
using PortKelm.Game.Screens.Shop;
using PortKelm.Game.Screens.Shop.BlackMarket;
using PortKelm.Game.Screens.Shop.CashShop;
using PortKelm.Game.Screens.Shop.Purchase;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the hire, fusion, shop and goals dialogs.</summary>
internal static class HireSamples
{
    /// <summary>How long after a show a state's change is made: once the area has come in.</summary>
    private const float AfterShow = 0.4f;

    /// <summary>The pictures of an area of this feature, or null when the area is not one of its own.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        HireDialogController.AreaId => new Staged(
            new("", null, StockContracts),
            new("selected", null, null, () => Hire().SelectSummoningItem(Hire().Widgets.First(w => w.Contract?.ItemId == "hiring_token_3_5"))),
            new("others", null, null, () => Hire().ShowOtherContracts(true)),
            new("fusion", null, PrepareFusion, () => Tabs(HireDialogController.AreaId).Show("FusionTab")))
        {
            // Takes the fusion units back out after the last picture, so the profile does not keep
            // them.
            After = ForgetFusion,
        },
        SummoningDialogController.AreaId => new Staged(
            new("", null, StockContracts),
            new("selected", null, null, () => Summoning().SelectSummoningItem(Area(SummoningDialogController.AreaId).GetComponent<SummoningDialogView>()!.Widgets.First(w => w.Contract?.ItemId == "hiring_token_3_5")))),
        AssignFusionSacrificeDialogController.AreaId => new Staged(
            new("", null, PrepareFusion) { Properties = () => Sacrifice("zrv_04") },
            new("none", null, null) { Properties = () => Sacrifice("zrv_12") })
        {
            After = ForgetFusion,
        },
        ShopDialogController.AreaId => new Staged(
            new("", null, null),
            new("bought", null, null, () => Area(ShopDialogController.AreaId).GetComponentInChildren<ShopDialogBlackMarketTab>()!.Items[1].OnPurchased()),
            new("cash", null, null, () => Tabs(ShopDialogController.AreaId).Show(ShopDialogCashShopTab.PageId))),
        ShopItemPurchaseDialog.AreaId => new Staged(
            new("gear", null, null) { Properties = () => Offer(ItemType.Gear) },
            new("item", null, null) { Properties = () => Offer(ItemType.XpConsumable) }),
        ShopUnitPurchaseDialog.AreaId => new Staged(new Stage("", null, null) { Properties = UnitOffer }),
        ShopCashPurchaseDialog.AreaId => new Staged(
            new("cash", null, null) { Properties = () => Pack("sc_medium") },
            new("gold", null, null) { Properties = () => Pack("hc_large") }),
        GoalsDialogController.AreaId => new Staged(
            new("", null, FinishSomeGoals),
            new("weekly", null, null, () => Tabs(GoalsDialogController.AreaId).Show("WeeklyGoalsTab")),
            new("monthly", null, null, () => Tabs(GoalsDialogController.AreaId).Show("MonthlyGoalsTab")),
            new("achievements", null, null, () => Tabs(GoalsDialogController.AreaId).Show("AchievementsTab"))),
        _ => null,
    };

    private static IUser User => Context.User!;

    private static WorldData World => Context.World!;

    private static UIContext Context => ServiceLocator.GetService<IUi>().GetContext();

    /// <summary>
    /// Finds the scene object of an area through its controller, so it is meant for changes made
    /// after the show, when the dialog exists.
    /// </summary>
    private static SceneObject Area(string id) => ((Component)((UIManager)ServiceLocator.GetService<IUi>()).GetController(id)!).SceneObject;

    private static TabController Tabs(string id) => Area(id).GetComponentInChildren<TabController>()!;

    private static SummoningDialogController Summoning() => Area(SummoningDialogController.AreaId).GetComponent<SummoningDialogController>()!;

    private static HireDialogHireTab Hire() => Area(HireDialogController.AreaId).GetComponentInChildren<HireDialogHireTab>()!;

    private static void StockContracts()
    {
        // Amounts are set, not added, so stocking again for the second dialog gives the same
        // counts.
        User.Items["hiring_token_1_3"] = 3;
        User.Items["hiring_token_3_5"] = 2;
        User.Items["hiring_token_red"] = 1;
        User.Items["hiring_token_page_3_5"] = 12;
        User.Items["hiring_token_page_4_5"] = 50;
    }

    private static readonly List<int> FusionUnits = [];

    // Two of the first recipe's inputs are attached: one ready, one still short of its top level.
    private static void PrepareFusion()
    {
        // Units already made and not yet forgotten mean the recipe is prepared; going on would add
        // a second set of them.
        if (FusionUnits.Count > 0)
        {
            return;
        }

        // Sacrifice picks the first recipe too, so the dialog is opened for the same recipe these
        // units are attached to.
        var recipe = World.fusionRecipes.Values.First();
        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        // Both attached units have the required star, but only this one is at the top level for
        // it; the next stays at level 3.
        var ready = Own(recipe.inputUnitIDs[0], recipe.inputUnitSacrificeGrade, calculator.MaxLevel(recipe.inputUnitSacrificeGrade));
        var young = Own(recipe.inputUnitIDs[1], recipe.inputUnitSacrificeGrade, 3);
        // Two more units of the first input's kind stay unattached, one a star above the required
        // grade and one at a single star. With a required grade of 4, they have 5 stars and 1
        // star.
        Own(recipe.inputUnitIDs[0], recipe.inputUnitSacrificeGrade + 1, 1);
        Own(recipe.inputUnitIDs[0], 1, 1);
        // The attachment is kept in two places, on each unit and in the recipe's progress entry,
        // and both must name the same recipe.
        ready.fusionRecipe = young.fusionRecipe = recipe.resultUnitID;
        User.Progress.FusionsInProgress[recipe.resultUnitID] = new FusionRecipeProgress(recipe.resultUnitID, [ready.Id, young.Id]);
    }

    private static UnitInfo Own(string kind, int star, int level)
    {
        var unit = UserActionLogicTools.CreateUnit(User, World, kind, level);
        unit.Star = star;
        // Awakening is set to the same value as the star, overriding what the new unit came with.
        unit.AwakeningState = star;
        User.Units[unit.Id] = unit;
        // Remembering the id is what lets ForgetFusion remove exactly the units made here.
        FusionUnits.Add(unit.Id);
        return unit;
    }

    // The other screens' pictures are taken on the same profile, so the units made for fusion go again.
    private static void ForgetFusion()
    {
        foreach (var id in FusionUnits)
        {
            User.Units.Remove(id);
        }

        // Emptying the list also lets PrepareFusion build the units again for the next area that
        // needs them.
        FusionUnits.Clear();
        // Clears every fusion in progress, not just the one prepared here.
        User.Progress.FusionsInProgress.Clear();
    }

    // Two goals of each kind done, one of them already paid, so every tab shows each state of a row.
    private static void FinishSomeGoals()
    {
        foreach (var kind in new[] { GoalType.Daily, GoalType.Weekly, GoalType.Achievement })
        {
            // Only progress entries already in the profile count, and those whose goal is missing
            // from the world data are passed over. The list is fixed before any entry is changed.
            var done = User.Progress.Goals.Values.Where(p => World.goals.TryGetValue(p.goalId, out var g) && g.type == kind).Take(2).ToList();
            foreach (var progress in done)
            {
                progress.isFinished = true;
            }

            // With a single match, that goal stays finished but unclaimed.
            if (done.Count > 1)
            {
                done[1].isRewardClaimed = true;
            }
        }
    }

    /// <summary>
    /// Prefers the first offer of that type in the black market's current stock, and makes one up
    /// when the shop or the type is missing. For the XP consumable that is a medium one at 900 SC;
    /// for gear, a newly created piece of the first set at 20000 SC.
    /// </summary>
    private static ShopItem MarketOffer(ItemType type) =>
        User.Shops.TryGetValue(WorldData.BLACK_MARKET_ID, out var stock) && stock.items.FirstOrDefault(i => i.type == type) is { } offer
            ? offer
            : type == ItemType.Gear
                ? new ShopItem(ServiceLocator.GetService<IGearTools>().CreateGear(World.gearSets.Keys.First(), 4, GearRarity.Unique, 1, null, false, null), new Price(20000, CurrencyType.SC))
                : new ShopItem(type == ItemType.Unit ? "zrv_01" : "xp_consumable_medium", type, new Price(900, CurrencyType.SC), null);

    private static ShopItemPurchaseDialog.Properties Offer(ItemType type) =>
        new() { ShopType = WorldData.BLACK_MARKET_ID, ShopIndex = 0, ShopItem = MarketOffer(type) };

    /// <summary>
    /// The offer names only the kind of unit, so a level 1 unit at that kind's base star is built
    /// for the dialog to display. It does not join the profile.
    /// </summary>
    private static ShopUnitPurchaseDialog.Properties UnitOffer()
    {
        var offer = MarketOffer(ItemType.Unit);
        var unit = new UnitInfo { Id = 0, Level = 1, PrototypeId = offer.itemId!, Star = World.units[offer.itemId!].baseStarGrade };
        return new() { ShopType = WorldData.BLACK_MARKET_ID, ShopIndex = 0, ShopUnit = offer, UnitInstance = unit };
    }

    private static ShopCashPurchaseDialog.Properties Pack(string id)
    {
        var product = World.cashShop[id];
        // Packs sold for real money carry a ready-made price text, so a priceIAP of 4.99 reads
        // "$4.99"; the rest are priced in HC.
        var price = product.IsIAP ? new Price(new IAPMetadata { localizedPriceString = "$" + product.priceIAP }) : new Price(product.priceHC, CurrencyType.HC);
        return new() { ShopType = WorldData.CASH_SHOP_MARKET_ID, ShopIndex = 0, ShopItem = new ShopItem(product, price) };
    }

    private static AssignFusionSacrificeDialogController.Properties Sacrifice(string kind) =>
        new() { Recipe = World.fusionRecipes.Values.First(), RequiredUnitID = kind };

    /// <summary>A state: its name, its properties, a change made before the show and one made once it is on screen.</summary>
    private sealed record Stage(string Name, IUIAreaProperties? Fixed, Action? Before, Action? Shown = null)
    {
        /// <summary>
        /// Called as the stage comes up, after its preparation, so it can read what that changed. A
        /// non-null result takes the place of the fixed properties.
        /// </summary>
        public Func<IUIAreaProperties?>? Properties { get; init; }
    }

    /// <summary>States that change the game as each comes up: the gallery shows an area right after it takes the next state.</summary>
    private sealed class Staged(params Stage[] stages) : IReadOnlyList<(string State, IUIAreaProperties? Properties)>
    {
        /// <summary>Run once the last state has been pictured.</summary>
        public Action? After { get; init; }

        public int Count => stages.Length;

        /// <summary>
        /// Reading by index gives the fixed properties and runs no preparation; only enumerating
        /// plays the stages.
        /// </summary>
        public (string State, IUIAreaProperties? Properties) this[int index] => (stages[index].Name, stages[index].Fixed);

        public IEnumerator<(string State, IUIAreaProperties? Properties)> GetEnumerator()
        {
            foreach (var stage in stages)
            {
                // Preparation comes first because the properties below may depend on it.
                stage.Before?.Invoke();
                if (stage.Shown is { } shown)
                {
                    // The change is only scheduled here, since the area is not shown until the
                    // caller receives the state. Unscaled time keeps the delay independent of the
                    // game's time scale.
                    ToolsShared.ExecuteWithDelay(AfterShow, shown, scaled: false).Forget();
                }

                yield return (stage.Name, stage.Properties?.Invoke() ?? stage.Fixed);
            }

            // Reached only when the caller asks for a state beyond the last one; a loop that stops
            // early skips the cleanup.
            After?.Invoke();
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
