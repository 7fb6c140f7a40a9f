/*
 * Lays out the fusion page and wires its pieces into the tab that runs it. Build puts a
 * fixed-width recipe panel beside a flexible stage, attaches the recipe widget to the column
 * holding its cards, and returns the tab attached to the page. Nothing is filled with recipe data
 * here; the tab does that when it is shown.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Fusion;

/// <summary>The fusion page: the recipe cards on the left; the chosen recipe's result over its four slots and the fuse button.</summary>
internal static class FusionTabLayout
{
    public const string TabId = "FusionTab";

    private const float PanelWidth = 680;
    /// <summary>
    /// The upper limit of inputs the recipe widget can show, since it hides spare slots but makes
    /// no new ones.
    /// </summary>
    private const int SlotCount = 4;

    public static HireDialogFusionTab Build(SceneObject page, TabController tabs, TabButtonHighlight button)
    {
        var recipes = Panels.Plain("RecipesPanel", Gap.Medium, Labels.Heading("STR_UI_FUSION_RECIPES", "RecipesHeading"));
        // No flexible width, so the spare room of the row goes to the stage.
        Sized(recipes, PanelWidth).GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        var listHolder = Flexible(Element("RecipeList"));
        recipes.Add(listHolder);
        var grid = ScrollLists.Grid(listHolder, "FusableUnits", CardLayouts.CardSize, 3);

        var target = Cards.Unit("TargetUnit", Measure.Hero * 1.4f);
        target.DisablePopup = false;
        // List order is slot order: index 0, named RequiredUnit1, shows the recipe's first input.
        var slots = Enumerable.Range(1, SlotCount).Select(i => Cards.Unit("RequiredUnit" + i)).ToList();
        var slotRow = Row("Slots", Gap.Large, [.. slots.Select(s => (Piece)s)]);
        var fuse = PriceButtonLayout.Gold("FuseButton", "STR_UI_FUSE");
        var hint = Sized(Labels.Note("STR_UI_FUSION_HINT", "FusionHint"), height: Measure.ButtonHeight);
        var title = Sized(Labels.Title("STR_UI_FUSION_RESULT", "ResultTitle"), height: Measure.ButtonHeight);
        title.Settings = title.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        var recipe = Column("Recipe", Gap.Large, title, Centred.Of(target), slotRow, hint);
        var widget = recipe.Attach(new FusionRecipeWidget { TargetUnitWidget = target, RequiredUnitWidgets = slots });
        var none = Labels.Body("STR_UI_NO_FUSION_RECIPES", "NoRecipes");
        // The recipe, the empty message and the fuse button are siblings, so the tab can switch
        // each on or off alone. The spacers above and below keep whatever is shown in the middle.
        var stage = Column("Stage", Gap.Wide, Spacer(), recipe, none, Centred.Of(fuse), Spacer());

        var content = Row("FusionContent", Gap.Large, recipes, Flexible(stage));
        ((LinearLayout)content.GetComponent<LayoutGroup>()!).ExpandChildHeight = true;
        Rect(content).Fill();
        page.Add(content);

        return page.Attach(new HireDialogFusionTab
        {
            TabId = TabId,
            TabController = tabs,
            TabButton = button,
            FusableUnitsParent = grid.Content.Owner,
            CardTemplate = CardLayouts.UnitCardTemplate,
            RecipeWidget = widget,
            FuseButton = fuse,
            NoRecipes = none,
        });
    }
}
