/*
 * Builds the upgrade screen's object tree under the given area and returns the controller attached
 * to it. Build creates the controller first, because the three tab layouts store it as their
 * dialog, then lays out the roster, the shared target card and the tabs, and gathers the pieces in
 * an UpgradeDialogView. The view is attached before the controller, which reads its widgets
 * through it. Positions are worked out for a canvas of 1920 by 1080 from the constants, so
 * changing the roster's width moves and resizes the tabs too.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Screens.Upgrade.Awaken;
using PortKelm.Game.Screens.Upgrade.Level;
using PortKelm.Game.Screens.Upgrade.Rank;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Currency;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Upgrade.Dialog;

/// <summary>
/// The upgrade screen: the crew in a grid on the left, the tabs on the right over the chosen gangster and the
/// page of the tab on show, the purse at the top right.
/// </summary>
internal static class UpgradeDialogLayout
{
    private const float Top = 124;
    private const float RosterWidth = 620;
    /// <summary>
    /// With a margin of 40, say, the right column would start at 40 + 620 + 40 = 700 and be 1920 -
    /// 700 - 40 = 1180 wide.
    /// </summary>
    private const float TabsLeft = Measure.ScreenMargin + RosterWidth + Measure.ScreenMargin;
    private const float TabsWidth = 1920 - TabsLeft - Measure.ScreenMargin;
    private const float WorkTop = Top + Measure.TabHeight + 24;
    private const int GridColumns = 3;
    /// <summary>
    /// Equals five full rows of GridColumns cells, so the two should change together.
    /// </summary>
    private const int FillCount = 15;

    public static UpgradeDialogController Build(SceneObject area)
    {
        var controller = new UpgradeDialogController { Id = UpgradeDialogController.AreaId, AnimIn = DialogTransitions.PopIn(area) };
        area.Add(Frames.Backdrop("Sprites/Backdrops/casino/far").SceneObject);
        area.Add(Shade());
        var back = Buttons.Back();
        area.Add(Frames.Header("STR_UI_UPGRADE_SCREEN", back));
        var purse = CurrencyBarLayout.Build(area);

        var (roster, grid, items, fillers, scroll, message) = Roster();
        area.Add(Placed(roster, new Vector2(Measure.ScreenMargin, Top), new Vector2(RosterWidth, 1080 - Top - Measure.ScreenMargin)));

        // One card serves all three tabs: the same instance goes into each tab and into the view,
        // so a target set by the dialog is the one they all read.
        var target = CardLayouts.UnitCard("Target");
        Tabs.UpgradePieces.HideLeaderMark(target);
        var targetName = Labels.Title(name: "TargetName");
        var targetRow = Row("TargetRow", Gap.Large, target, Flexible(targetName));
        // Starts empty; each tab layout below adds its own sheet to it.
        var pages = Element("Pages");
        Flexible(pages);
        var work = Panels.Plain("Work", Gap.Large, targetRow, pages);
        area.Add(Placed(work, new Vector2(TabsLeft, WorkTop), new Vector2(TabsWidth, 1080 - WorkTop - Measure.ScreenMargin)));

        // Must exist before the Highlight calls below, which store it in the switch on each
        // button.
        var tabs = area.Attach(new TabController { CurrentId = UpgradeDialogController.LevelTabId });
        var levelButton = TabLooks.Tab("STR_UI_UPGRADE_TAB_LEVEL", "LevelTabButton");
        var rankButton = TabLooks.Tab("STR_UI_UPGRADE_TAB_RANK", "RankTabButton");
        var awakenButton = TabLooks.Tab("STR_UI_UPGRADE_TAB_AWAKEN", "AwakenTabButton");
        area.Add(Placed(SpreadRow(Gap.Medium, levelButton, rankButton, awakenButton), new Vector2(TabsLeft, Top), new Vector2(TabsWidth, Measure.TabHeight)));
        tabs.Tabs.Add(LevelTabLayout.Build(pages, controller, target, tabs, Highlight(levelButton, tabs, UpgradeDialogController.LevelTabId)));
        tabs.Tabs.Add(RankTabLayout.Build(pages, controller, target, tabs, Highlight(rankButton, tabs, UpgradeDialogController.RankTabId)));
        tabs.Tabs.Add(AwakenTabLayout.Build(pages, controller, target, tabs, Highlight(awakenButton, tabs, UpgradeDialogController.AwakenTabId)));

        var cheats = Cheats();
        area.Add(cheats.Panel);

        area.Attach(new UpgradeDialogView
        {
            BackButton = back,
            IncreaseLevelTabButton = levelButton,
            IncreaseRankTabButton = rankButton,
            AwakenTabButton = awakenButton,
            Tabs = tabs,
            UnitInventory = grid,
            UnitItemInventory = items,
            UnitFillerInventory = fillers,
            InventoryScroll = scroll,
            Target = target,
            TargetName = targetName,
            InventoryMessage = message,
            CurrencyBar = purse,
            CheatPanel = cheats.Panel,
            CheatTools = cheats.Panel.Attach(new UpgradeCheatPanel
            {
                CheatPanel = cheats.Panel,
                CheatNewUnitButton = cheats.Buttons[0],
                CheatMaxLevelButton = cheats.Buttons[1],
                CheatEvoButton = cheats.Buttons[2],
                CheatCashButton = cheats.Buttons[3],
                CheatAwakeButton = cheats.Buttons[4],
                CheatCasinoTokensButton = cheats.Buttons[5],
                CheatGearButton = cheats.Buttons[6],
                CheatAllButton = cheats.Buttons[7],
            }),
        });
        return area.Attach(controller);
    }

    private static SceneObject Shade()
    {
        var shade = Filling("Shade");
        // As a raycast target the shade catches the presses that miss the pieces laid over it.
        shade.Attach(new Image { Color = Palette.Shade, RaycastTarget = true });
        return shade;
    }

    private static SceneObject Placed(SceneObject piece, Vector2 topLeft, Vector2 size)
    {
        Rect(piece).Place(Vector2.Zero, topLeft, size);
        return piece;
    }

    /// <summary>
    /// Ties a tab button to its tab: the switch carries the id of the tab to show, and the returned
    /// highlight is handed to the tab itself. The id must be the one that the tab's layout sets as
    /// TabId, or the button would call for a different page.
    /// </summary>
    private static TabButtonHighlight Highlight(KelmButton button, TabController tabs, string tabId)
    {
        button.SceneObject.Attach(new TabSwitch { TabId = tabId, TabController = tabs });
        return button.SceneObject.Attach(new TabButtonHighlight { Look = button.SceneObject.GetComponent<ButtonLook>() });
    }

    private static (SceneObject Panel, UnitInventoryWidget Grid, UnitInventoryItemExtender Items, UnitInventoryEmptyFiller Fillers, ScrollView Scroll, Label Message) Roster()
    {
        var message = Labels.Heading(name: "InventoryMessage");
        message.Settings = message.Settings with { Size = 32, Wrap = true };
        Sized(message, height: 80);
        var view = Element("View");
        Flexible(view);
        view.Attach(new HitArea());
        view.Attach(new RectMask());
        var content = Grid("Content", CardLayouts.CardSize, Measure.Of(Gap.Medium), GridColumns);
        content.GetComponent<GridLayout>()!.Padding = new Padding(4, 4, 4, 4);
        // The width leaves out a wide gap for either side of the roster. The height starts at 0
        // because the fitter below sets it from the rows of cards, and that height is what the
        // scroll view has to scroll through.
        Rect(content).Place(Vector2.Zero, Vector2.Zero, new Vector2(RosterWidth - (2 * Measure.Of(Gap.Wide)), 0));
        content.Attach(new ContentFitter { Vertical = FitMode.Preferred });
        view.Add(content);
        var scroll = view.Attach(new ScrollView { Content = (RectTransform)content.Transform });
        var panel = Panels.Plain("Roster", Gap.Medium, message, view);
        var grid = panel.Attach(new UnitInventoryWidget { ScrollContentArea = (RectTransform)content.Transform, CardTemplate = CardLayouts.UnitCardTemplate });
        // The item cards and the empty cells take the unit grid as their inventory, so the grid
        // has to be made first.
        var items = panel.Attach(new UnitInventoryItemExtender { Inventory = grid, ItemCardTemplate = CardLayouts.ItemCardTemplate });
        var fillers = panel.Attach(new UnitInventoryEmptyFiller { Inventory = grid, EmptyCellTemplate = CardLayouts.EmptyCellTemplate, TargetFillCount = FillCount });
        return (panel, grid, items, fillers, scroll, message);
    }

    // Developer tools for test profiles, in a strip along the bottom of the crew.
    private static (SceneObject Panel, List<KelmButton> Buttons) Cheats()
    {
        // The order is a contract: Build picks the buttons by index, from 0 for NewUnit to 7 for
        // All, so a name inserted in the middle would give the later tools the wrong buttons.
        string[] names = ["NewUnit", "MaxLevel", "Evo", "Cash", "Awake", "CasinoTokens", "Gear", "All"];
        // MaxLevel, for instance, gives the text key STR_UI_UPGRADE_CHEAT_MAXLEVEL and the object
        // name CheatMaxLevelButton.
        var buttons = names.Select(n => Buttons.Plain("STR_UI_UPGRADE_CHEAT_" + n.ToUpperInvariant(), "Cheat" + n + "Button")).ToList();
        var panel = Grid("CheatPanel", new Vector2(140, 56), new Vector2(Measure.Of(Gap.Small), Measure.Of(Gap.Small)), 4);
        foreach (var button in buttons)
        {
            panel.Add(button.SceneObject);
        }

        // Four columns of 140 take 560 of the 584 and two rows of 56 take 112 of the 120, which
        // leaves 24 for the three gaps across and 8 for the one between the rows. The anchor is
        // the bottom left corner, hence the negative offset to move up.
        Rect(panel).Place(new Vector2(0, 1), new Vector2(Measure.ScreenMargin + Measure.Of(Gap.Medium), -Measure.ScreenMargin - Measure.Of(Gap.Medium)), new Vector2(584, 120));
        return (panel, buttons);
    }
}
