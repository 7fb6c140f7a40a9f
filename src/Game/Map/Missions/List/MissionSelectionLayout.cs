/*
 * Builds the mission list as a tree of scene objects and wires it to its view and controller.
 * Build adds the backdrop, the shade, the header and the body to the given area, then attaches a
 * MissionSelectionView holding the parts that change at run time, and last the controller, which
 * it returns. Rows and drop cards are not made here: the view gets delegates, MissionRow among
 * them, that build a fresh one at each call. MoreBelow and Shade make the two overlays.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Missions.Shared;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Prices;
using SkiaSharp;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.List;

/// <summary>The mission list: the district's backdrop, the rows on the left, the drops window on the right.</summary>
internal static class MissionSelectionLayout
{
    /// <summary>
    /// MissionRow stacks a name of height 48 over a row of unit cards, so the 48 here has to change
    /// together with the height given there. The last 48 units (2 * 24) are what is left for the
    /// gap between the two and the padding around them.
    /// </summary>
    private const float RowHeight = CardLayouts.CardSize + 48 + (2 * 24);
    private const float ClearedMarkSize = 72;
    /// <summary>
    /// Three cards side by side have two gaps of 16 between them, and 40 is added at each side, so
    /// the window is 112 units wider than its cards. The 3 matches the column count of both drop
    /// grids in Build.
    /// </summary>
    private const float DropsWidth = (3 * CardLayouts.CardSize) + (2 * 16) + (2 * 40);
    private const int EnemyCards = 4;

    public static MissionSelectionController Build(SceneObject area)
    {
        var backdrop = Frames.Backdrop("Sprites/Backdrops/docks/far");
        area.Add(backdrop.SceneObject);
        area.Add(Shade());
        var back = Buttons.Back();
        var purse = MissionPieces.HeaderWithPurse(area, back);

        var (list, scroll, rows) = MissionPieces.ScrollingColumn("MissionList", Gap.Medium);
        var primary = MissionPieces.Grid("PrimaryDrops", 3);
        var secondary = MissionPieces.Grid("SecondaryDrops", 3);
        // The line and the heading share one column, so the single DropsSeparator reference in the
        // view covers both.
        var separator = Column("DropsSeparator", Gap.Small, MissionPieces.Separator(), Labels.Heading("STR_UI_DROPS_SECONDARY", "SecondaryHeading"));
        var (dropsView, dropsScroll, dropsContent) = MissionPieces.ScrollingColumn("DropsList", Gap.Large);
        dropsContent.Add(primary);
        dropsContent.Add(separator);
        dropsContent.Add(secondary);
        // The fade goes on the view and not into dropsContent, so it stays at the foot of the
        // window while the drops scroll beneath it.
        dropsView.Add(MoreBelow(dropsScroll));
        var drops = MissionPieces.StretchedPanel("DropsWindow", Gap.Medium, Labels.Heading("STR_UI_DROPS_PRIMARY", "DropsHeading"), dropsView);
        MissionPieces.FixedWidth(drops, DropsWidth);
        // Only the missions panel is flexible: the drops window keeps its fixed width and the list
        // takes the rest of the screen.
        var body = Row("Body", Gap.Large, Flexible(MissionPieces.StretchedPanel("MissionsPanel", Gap.Medium, list)), drops);
        body.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopCenter;
        ((HorizontalLayout)body.GetComponent<LayoutGroup>()!).ExpandChildHeight = true;
        Rect(body).Fill();
        // With y counted downwards, OffsetMin is the top left corner: the body starts below the
        // header plus a large and a small gap, and keeps the screen margin on the other three
        // sides. The offsets adjust the stretched rectangle from Fill, so they come after it.
        Rect(body).OffsetMin = new System.Numerics.Vector2(Measure.ScreenMargin, Measure.HeaderHeight + Measure.Of(Gap.Large) + Measure.Of(Gap.Small));
        Rect(body).OffsetMax = new System.Numerics.Vector2(-Measure.ScreenMargin, -Measure.ScreenMargin);
        area.Add(body);

        // View and controller are attached to the same area object; the controller is given no
        // reference to the view in its initializer.
        area.Attach(new MissionSelectionView
        {
            BackButton = back,
            MissionScrollView = scroll,
            MissionRows = rows,
            MissionRow = MissionRow,
            CurrencyBar = purse,
            Backdrop = backdrop,
            DropsWindow = drops,
            PrimaryDropsParent = primary,
            SecondaryDropsParent = secondary,
            DropsSeparator = separator,
            PrimaryCurrencyWidget = () => MissionPieces.CurrencyCard(),
            CurrencyWidget = () => MissionPieces.CurrencyCard(),
            PrimaryItemWidget = () => CardLayouts.ItemCard(),
            ItemWidget = () => CardLayouts.ItemCard(),
            PrimaryGearSetWidget = () => RewardBlocks.CompactGearSetBlock(),
            GearSetWidget = () => RewardBlocks.GearSetCard(),
            UnitInfoWidget = () => CardLayouts.UnitCard(),
        });
        return area.Attach(new MissionSelectionController
        {
            Id = MissionSelectionController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    /// <summary>One mission: a veil or backing, the name with the enemies or the boss, and the price that plays it.</summary>
    public static MissionItem MissionRow()
    {
        var row = Element("MissionRow");
        Sized(row, height: RowHeight);
        var bg = Element("FloatingBg");
        Rect(bg).Fill();
        // Without IgnoreLayout a layout on the row would place the background like any other
        // child; it has to lie behind the whole content instead.
        bg.Attach(new LayoutElement { IgnoreLayout = true });
        var veil = bg.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Edge, Shadow = false, RaycastTarget = false });
        row.Add(bg);

        var name = Labels.Heading(name: "MissionName");
        name.Color = Palette.Text;
        // The list serves twice, as the children of the enemy row and as EnemyTeam, so index 0 is
        // the leftmost card. ToList matters: a lazy sequence would build a second set of cards
        // when read again, and the item would then fill cards that are not on screen.
        var enemies = Enumerable.Range(0, EnemyCards).Select(i => CardLayouts.UnitCard("Enemy" + i)).ToList();
        var enemyRow = Row("EnemyTeam", Gap.Small, [.. enemies.Select(e => (Piece)e)]);
        enemyRow.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.MiddleLeft;
        var basic = Column("BasicMission", Gap.Small, Sized(name, height: 48), enemyRow);
        basic.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopLeft;
        ((VerticalLayout)basic.GetComponent<LayoutGroup>()!).ExpandChildWidth = true;

        var bossTitle = Labels.Heading(name: "BossTitle");
        bossTitle.Color = Palette.Gold;
        var bossSubtitle = Labels.Note(name: "BossSubtitle");
        bossSubtitle.Settings = bossSubtitle.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var boss = CardLayouts.UnitCard("EnemyBoss");
        var bossMission = Row("BossMission", Gap.Large, Flexible(Column("BossTexts", Gap.Small, bossTitle, bossSubtitle)), boss);

        var cleared = Picture("Sprites/Ui/Check", ClearedMarkSize, "ClearedMark");
        var play = PriceButtonLayout.Gold("PlayButton", "STR_UI_PLAY");
        // Each row carries both the team block and the boss block, so one factory serves both
        // kinds of mission. Both are flexible: while both are visible they share the free width,
        // and with one hidden the other can take it all.
        var content = Row("Content", Gap.Large, Flexible(basic), Flexible(bossMission), cleared, play);
        content.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Wide), Measure.Of(Gap.Medium), Measure.Of(Gap.Large), Measure.Of(Gap.Medium));
        Rect(content).Fill();
        row.Add(content);

        // The item gets the parts it has to fill or switch, with the price button as the row's
        // Button; the row object itself is reached through the returned item.
        return row.Attach(new MissionItem
        {
            Button = play,
            FloatingBg = veil,
            BasicMission = basic,
            BossMission = bossMission,
            MissionNameText = name,
            EnemyTeam = enemies,
            BossTitle = bossTitle,
            BossSubtitle = bossSubtitle,
            EnemyBoss = boss,
            ClearedMark = cleared.SceneObject,
            BossBgTint = new SKColor(0xff, 0xb0, 0x90),
        });
    }

    // Over the foot of the drops list: the last row the list's edge cuts through fades out, while more lies below.
    private static SceneObject MoreBelow(ScrollView scroll)
    {
        // Anchors at y = 1 on both ends tie the strip to the bottom edge over the full width, and
        // the pivot's y of 1 makes it grow upwards from there. A width delta of 0 keeps it as wide
        // as its parent, and its height is six tenths of a card.
        var fade = Element("MoreBelow");
        fade.Attach(new LayoutElement { IgnoreLayout = true });
        Rect(fade).AnchorMin = new System.Numerics.Vector2(0, 1);
        Rect(fade).AnchorMax = new System.Numerics.Vector2(1, 1);
        Rect(fade).Pivot = new System.Numerics.Vector2(0.5f, 1);
        Rect(fade).SizeDelta = new System.Numerics.Vector2(0, CardLayouts.CardSize * 0.6f);
        // The fade gets the scroll view because it depends on how much lies below. It is no
        // raycast target, so the drops under it still receive the pointer.
        fade.Attach(new MoreBelowFade { Scroll = scroll, RaycastTarget = false });
        return fade;
    }

    private static SceneObject Shade()
    {
        var shade = Filling("Shade");
        // The alpha 0x90 is 144 of 255, a little over half opaque, so the backdrop stays visible
        // but dimmed. As a raycast target the shade catches pointer hits that no piece above it
        // takes.
        shade.Attach(new Image { Color = Palette.Ink.WithAlpha(0x90), RaycastTarget = true });
        return shade;
    }
}
