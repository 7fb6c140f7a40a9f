/*
 * Builds, in code, the widget trees of the developer dialogs, the upgrade panel and the map
 * button. Each dialog method makes its widgets first, nests them in a frame added to the area,
 * then attaches a view that holds the references and finally the controller it returns. The
 * upgrade panel is added to no parent here and starts hidden: the caller places it, and
 * UpgradeCheatPanel.ShowFor decides whether it appears. Choice supplies the captioned dropdown
 * rows of the gear dialog.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.TestUser;

/// <summary>The developer tools' boxes: the unit catalogue, the gear maker and the upgrade dialog's row of tools.</summary>
public static class TestUserLayouts
{
    /// <summary>
    /// Height of the grid's holder. The width follows the theme's measures, but this value is fixed
    /// and decides how much of the grid is in view.
    /// </summary>
    private const float CatalogueHeight = 560;

    public static CatalogDialogController Catalog(SceneObject area)
    {
        var back = Buttons.Close("BackButton");
        var add = Buttons.Gold("STR_UI_CATALOG_ADD", "AddButton");
        var name = Labels.Heading(name: "NameLabel");
        name.Color = Palette.Text;
        // The width is the message width less one wide gap on either side; a width of 1000 and a
        // gap of 30 would give 940.
        var holder = Sized(Element("Catalogue"), Measure.MessageWidth - (2 * Measure.Of(Gap.Wide)), CatalogueHeight);
        var grid = ScrollLists.Grid(holder, "Kinds", CardLayouts.CardSize, 4);
        area.Add(Frames.Dialog("STR_UI_CATALOG_TITLE", back, Column("Body", Gap.Large, holder, SpreadRow(Gap.Large, name, add))));
        area.Attach(new CatalogDialogView
        {
            AddButton = add,
            BackButton = back,
            CardTemplate = CardLayouts.UnitCardTemplate,
            ScrollAreaContent = grid.Content.Owner,
            NameLabel = name,
        });
        // The Id has to be the constant that callers pass to the manager, as
        // UpgradeCheatPanel.OpenCatalog does.
        return area.Attach(new CatalogDialogController { Id = CatalogDialogController.AreaId, AnimIn = DialogTransitions.PopIn(area), AnimOut = DialogTransitions.FadeOut(area) });
    }

    public static CheatGearDialogController CheatGear(SceneObject area)
    {
        var close = Buttons.Close("closeButton");
        var add = Buttons.Gold("STR_UI_CHEAT_GEAR_ADD", "addButton");
        // Choice gives a row for the layout and the dropdown inside it for the view, so a new
        // field must be passed on in both places below.
        var (setRow, set) = Choice("setId", "STR_UI_CHEAT_GEAR_SET");
        var (gradeRow, grade) = Choice("grade", "STR_UI_CHEAT_GEAR_GRADE");
        var (rarityRow, rarity) = Choice("rarity", "STR_UI_CHEAT_GEAR_RARITY");
        var (slotRow, slot) = Choice("slot", "STR_UI_CHEAT_GEAR_SLOT");
        var (statRow, stat) = Choice("mainStat", "STR_UI_CHEAT_GEAR_MAIN_STAT");
        area.Add(Frames.Dialog("STR_UI_CHEAT_GEAR_TITLE", close, Column("Body", Gap.Medium, setRow, gradeRow, rarityRow, slotRow, statRow, add)));
        area.Attach(new CheatGearDialogView { SetId = set, Grade = grade, Rarity = rarity, Slot = slot, MainStat = stat, AddButton = add, CloseButton = close });
        return area.Attach(new CheatGearDialogController { Id = CheatGearDialogController.AreaId, AnimIn = DialogTransitions.PopIn(area), AnimOut = DialogTransitions.FadeOut(area) });
    }

    /// <summary>The upgrade dialog's row of eight developer tools, hidden until a test profile shows it.</summary>
    public static UpgradeCheatPanel UpgradePanel()
    {
        // Takes the name first, while Buttons.Plain takes the text key first. Both are strings, so
        // a swapped pair still compiles.
        KelmButton Tool(string name, string key)
        {
            var button = Buttons.Plain(key, name);
            Sized(button, Measure.ButtonMinWidth * 0.75f, Measure.TabHeight);
            return button;
        }

        var maxLevel = Tool("CheatMaxLevelButton", "STR_UI_CHEAT_MAX_LEVEL");
        var newUnit = Tool("CheatNewUnitButton", "STR_UI_CHEAT_NEW_UNIT");
        var evolve = Tool("CheatEvoButton", "STR_UI_CHEAT_EVOLVE");
        var cash = Tool("CheatCashButton", "STR_UI_CHEAT_CASH");
        var casino = Tool("CheatCasinoTokensButton", "STR_UI_CHEAT_CASINO");
        var awake = Tool("CheatAwakeButton", "STR_UI_CHEAT_AWAKE");
        var gear = Tool("CheatGearButton", "STR_UI_CHEAT_GEAR");
        var all = Tool("CheatAllButton", "STR_UI_CHEAT_ALL");
        var panel = Fitted(Row("CheatPanel", Gap.Small, maxLevel, newUnit, evolve, cash, casino, awake, gear, all));
        // Without this the row would be visible until the first ShowFor, which reads the user's
        // Test flag.
        panel.SetActive(false);
        return panel.Attach(new UpgradeCheatPanel
        {
            CheatPanel = panel,
            CheatMaxLevelButton = maxLevel,
            CheatNewUnitButton = newUnit,
            CheatEvoButton = evolve,
            CheatCashButton = cash,
            CheatCasinoTokensButton = casino,
            CheatAwakeButton = awake,
            CheatGearButton = gear,
            CheatAllButton = all,
        });
    }

    /// <summary>The map's developer button that ends the dungeons' waits, for a test profile in the side-mission map.</summary>
    public static KelmButton MapTimeSkipButton() => Buttons.Plain("STR_UI_CHEAT_SKIP_TIME", "timeSkipButton");

    /// <summary>
    /// Derives its object names from one argument: "grade" gives the field grade, the label
    /// gradeCaption and the row gradeRow.
    /// </summary>
    private static (SceneObject Row, Dropdown Dropdown) Choice(string name, string captionKey)
    {
        var field = Element(name);
        Sized(field, Measure.MessageWidth / 2, Measure.TabHeight);
        field.Attach(new Slant { Fill = Palette.Raised, Edge = Palette.Edge });
        var shown = Labels.Body(name: "Caption");
        Rect(shown.SceneObject).Fill(Measure.Of(Gap.Small));
        field.Add(shown.SceneObject);
        // This label was made without a text key and sits inside the field; the translated caption
        // made next stands beside the field.
        var dropdown = field.Attach(new Dropdown { Caption = shown });
        var caption = Labels.Body(captionKey, name + "Caption");
        // The with expression copies the settings and changes only the alignment, so the body
        // style's other values stay.
        caption.Settings = caption.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var row = Row(name + "Row", Gap.Large, Flexible(caption), field);
        // Relies on Row having put a LayoutGroup on its object; if it had not, this would throw a
        // null reference.
        row.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.MiddleLeft;
        return (row, dropdown);
    }
}
