/*
 * Builds the scene tree of the mission end in code and wires its parts into the components that
 * run it. Build makes the backdrop, the outcome label and the four areas, stacks them in one
 * column, then attaches the view and the controller to the given scene object. Each area method
 * returns its component with the child widgets already assigned, so the areas look nothing up by
 * name. UnitXpCard and XpBar are public pieces that the experience area here is made from. The
 * loot row starts without frames: MissionEndLootArea makes them at show time through the factories
 * passed to it.
 */
using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Particles;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Values;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>
/// The mission end: the outcome across the top, the purse and the times under it, the team's experience cards,
/// the loot row, and the buttons along the bottom.
/// </summary>
internal static class MissionEndLayout
{
    /// <summary>
    /// The side of a square loot frame, 16 units more than a card. The size of the loot row and the
    /// radius of the sparks follow from it.
    /// </summary>
    private const float LootFrameSize = CardLayouts.CardSize + 16;

    public static MissionEndDialogController Build(SceneObject area)
    {
        // The backdrop is a full button stripped of its looks: its ButtonLook and Slant are
        // switched off and its mark is hidden, while the click that the controller registers on it
        // still works. This relies on Buttons.Marked giving the button both components and a child
        // named "Mark"; without them Build fails here.
        var background = Buttons.Marked("Background", "Sprites/Ui/Info");
        var bgRect = Rect(background.SceneObject);
        bgRect.Fill();
        background.SceneObject.GetComponent<ButtonLook>()!.Enabled = false;
        background.SceneObject.GetComponent<Slant>()!.Enabled = false;
        background.SceneObject.FindChild("Mark")!.SetActive(false);
        // An alpha of 0x60 is 96 of 255, so the ink covers what lies behind the dialog by about 38
        // percent.
        background.SceneObject.Attach(new Image { Color = Palette.Ink.WithAlpha(0x60) });
        area.Add(background.SceneObject);

        var outcomeLabel = Labels.Hero(name: "OutcomeLabel");
        outcomeLabel.Settings = outcomeLabel.Settings with { Size = 120, Horizontal = Engine.Text.HorizontalAlignment.Center };
        var outcome = Column("OutcomeArea", Gap.None, Sized(outcomeLabel, height: 150));

        var top = TopBar();
        var unitArea = UnitArea();
        var loot = LootArea();
        var bottom = BottomArea();

        // The slots, not the panels, are the children of this row. A panel can be switched off
        // inside its slot, as MissionEndLootArea.Hide does, without changing how the row is
        // divided.
        var middle = Row("Middle", Gap.Large, Half("UnitSlot", unitArea.SceneObject), Half("LootSlot", loot.SceneObject));
        middle.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopCenter;
        // The column's order is the order on screen from top to bottom. The spacer takes up the
        // spare height, which keeps the buttons at the bottom edge however tall the middle row is.
        var column = Column("Sequence", Gap.Wide, outcome, top.SceneObject, middle, Spacer(), bottom.SceneObject);
        ((VerticalLayout)column.GetComponent<LayoutGroup>()!).ExpandChildWidth = true;
        Rect(column).Fill(Measure.ScreenMargin);
        area.Add(column);

        // Attached ahead of the controller, which reaches these parts through its View from Init
        // on. The areas are the same components that sit in the column, so hiding one here hides
        // it on screen.
        area.Attach(new MissionEndDialogView
        {
            TopArea = top,
            BottomArea = bottom,
            UnitArea = unitArea,
            LootArea = loot,
            OutcomeArea = outcome,
            OutcomeLabel = outcomeLabel,
            VictoryColor = Palette.Gold,
            DefeatColor = Palette.Loss,
            Background = background,
        });
        // Both transitions are built on the same area that carries the dialog, so the backdrop and
        // the column move in and out together.
        return area.Attach(new MissionEndDialogController
        {
            Id = MissionEndDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    // The experience and the loot each keep their half of the row while the other is still hidden, so the
    // experience panel stands where it will stay before the loot comes in beside it.
    private static SceneObject Half(string name, SceneObject panel)
    {
        // The panel is flexible inside its slot, and the slot is flexible inside the row. The slot
        // asks for a width of 0, so both halves start equal and a wide panel cannot claim more
        // than the other.
        var slot = Column(name, Gap.None, Flexible(panel));
        ((VerticalLayout)slot.GetComponent<LayoutGroup>()!).ExpandChildWidth = true;
        return Flexible(Sized(slot, width: 0));
    }

    /// <summary>A unit's card with its experience bar, the amount it took in and its level-up marks.</summary>
    public static RewardUnitXpWidget UnitXpCard(string name)
    {
        // The level-up banner becomes a child of the card, while the bar and the gain label stand
        // below the card in the column. The banner therefore lies over the card and takes no row
        // of its own, and the bar stays in place whether the banner shows or not.
        var card = CardLayouts.UnitCard("Unit");

        // The banner reads "Level up x2" on one line, clear of the level figure in the card's corner.
        var levelUpText = Labels.Note("STR_UI_LEVEL_UP", "Caption");
        levelUpText.Color = Palette.Ink;
        var multiplier = Labels.Number("LevelUpMultiplier");
        multiplier.Color = Palette.Ink;
        // Takes the caption's size, so the word and the figure read as one line; a change to the
        // caption's size carries over by itself.
        multiplier.Settings = multiplier.Settings with { Size = levelUpText.Settings.Size };
        var levelUp = Row("LevelUpLabel", Gap.Small, levelUpText, multiplier);
        // With RaycastTarget off, the backing takes no taps meant for the card beneath it.
        levelUp.Attach(new Slant { Fill = Palette.Gold, Edge = Palette.Ink, Shadow = false, RaycastTarget = false });
        // Anchored at the middle of the card with no offset, as wide as the card and 44 units
        // high.
        Rect(levelUp).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardLayouts.CardSize, 44));
        card.SceneObject.Add(levelUp);

        var (bar, barController) = XpBar();
        var xp = Labels.Number("XpLabel");
        xp.Color = Palette.Gain;
        xp.Settings = xp.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        var column = Column(name, Gap.Small, card, bar, xp);
        ((VerticalLayout)column.GetComponent<LayoutGroup>()!).ExpandChildWidth = true;

        // The card keeps its square whatever room the row has: a lone unit's card is no wider than four units' are.
        Sized(column, CardLayouts.CardSize);
        // The column must have its LayoutElement by now, so this stays after the Sized call.
        column.GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        // LevelUpLabel is the whole banner row, not only its caption, so the backing, the word and
        // the multiplier appear and vanish together.
        return column.Attach(new RewardUnitXpWidget { Unit = card, XpBar = barController, XpLabel = xp, LevelUpLabel = levelUp, LevelUpMultiplier = multiplier });
    }

    /// <summary>A slanted experience bar that fills in steps, with its figures on it.</summary>
    public static (SceneObject Bar, MultiStepBarValueController Controller) XpBar()
    {
        // The caller needs both results: the scene object to place in a column, and the controller
        // to drive the bar. The fill starts stretched over the whole bar, and its size is then
        // left to the controller.
        var bar = Element("XpBar");

        // No width of its own: the bar spans the card above it, whatever its figures read.
        Sized(bar, 0, Measure.BarHeight + 16);
        bar.Attach(new Slant { Fill = Palette.Ink, Edge = Palette.Edge, Shadow = false, RaycastTarget = false });
        var fill = Element("Fill");
        Rect(fill).Fill();
        fill.Attach(new Slant { Fill = Palette.Gold, Edge = Palette.Gold, Shadow = false, RaycastTarget = false });
        bar.Add(fill);
        var figures = Labels.Note(name: "Figures");
        // Without wrapping, long figures stay on one line in a bar that has no height for a
        // second.
        figures.Settings = figures.Settings with { Size = 24, Wrap = false };
        figures.Color = Palette.Text;
        Rect(figures.SceneObject).Fill();
        bar.Add(figures.SceneObject);
        var mirror = figures.SceneObject.Attach(new TextValueController { Text = figures });
        // The controller gets the rects of the bar and of its fill, and the mirror through which
        // the figures on the bar are written.
        var controller = bar.Attach(new MultiStepBarValueController { OutsideBar = Rect(bar), InsideBar = Rect(fill), Mirror = mirror });
        return (bar, controller);
    }

    private static MissionEndTopBar TopBar()
    {
        // Only the energy counter carries a timer label. The label is made here first because the
        // counter displays it and MissionEndTopBar holds it as well.
        var energyTimer = Labels.Note(name: "EnergyTimer");
        var energy = CurrencyBarLayout.Counter("Energy", "Sprites/Currencies/Energy", energyTimer);
        var sc = CurrencyBarLayout.Counter("SC", "Sprites/Currencies/SC", null);
        var hc = CurrencyBarLayout.Counter("HC", "Sprites/Currencies/HC", null);
        var (newTime, newTimeValue, newCaption) = Time("NewTime", "STR_UI_MISSION_END_TIME");
        var (bestTime, bestTimeValue, bestCaption) = Time("BestTime", "STR_UI_MISSION_END_BEST_TIME");
        // The spacer parts the row: the two times stand on the left, the three currency counters
        // on the right.
        var bar = Row("TopArea", Gap.Large, newTime, bestTime, Spacer(), energy, sc, hc);
        return bar.Attach(new MissionEndTopBar
        {
            SC = sc,
            HC = hc,
            Energy = energy,
            EnergyTimer = energyTimer,
            NewTimeValue = newTimeValue,
            BestTimeValue = bestTimeValue,
            NewTimeLabel = newCaption,
            BestTimeLabel = bestCaption,
        });
    }

    /// <summary>
    /// Makes one captioned time box. The caption is returned beside the timer so that the top bar
    /// can reach it too, not just the figures.
    /// </summary>
    private static (SceneObject Box, Ui.Controls.Timer Value, Label Caption) Time(string name, string key)
    {
        var caption = Labels.Note(key, "Caption");
        var value = Labels.Number("Value");
        var box = Row(name, Gap.Medium, caption, value);
        box.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Large), Measure.Of(Gap.Small), Measure.Of(Gap.Large), Measure.Of(Gap.Small));
        box.Attach(new Slant { Fill = Palette.Panel, Edge = Palette.Edge });
        // The fixed width of 340 keeps both time boxes alike, whatever their captions and figures
        // read.
        Sized(box, 340, Measure.RoundButton);
        var timer = value.SceneObject.Attach(new Ui.Controls.Timer { Text = value, TimeStyle = Ui.Controls.Timer.Style.HH_MM_SS });
        return (box, timer, caption);
    }

    private static MissionEndUnitArea UnitArea()
    {
        // Makes four cards, named UnitReward0 to UnitReward3. The same list goes to the row and to
        // MissionEndUnitArea, so the order on screen matches the order in UnitRewards.
        var cards = Enumerable.Range(0, 4).Select(i => UnitXpCard("UnitReward" + i)).ToList();
        var row = Row("UnitCards", Gap.Large, [.. cards.Select(c => (Piece)c)]);

        // A unit that took in nothing has no gain under its bar; its card still lines up with the others.
        row.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopCenter;

        // Room for a whole team, the cards there are centred in it, so the panel keeps its size for one unit or four.
        Sized(row, (cards.Count * CardLayouts.CardSize) + ((cards.Count - 1) * Measure.Of(Gap.Large)));
        var panel = Panels.Plain("UnitArea", Gap.Medium, Labels.Heading("STR_UI_MISSION_END_EXPERIENCE", "XpHeading"), row);
        return panel.Attach(new MissionEndUnitArea { UnitRewards = cards });
    }

    private static MissionEndLootArea LootArea()
    {
        var content = Row("LootContent", Gap.Medium);
        // Room for four frames and three gaps of 16, which comes to four card sizes plus 112. The
        // size is fixed, so the panel does not shrink when the row is empty.
        Sized(content, (4 * LootFrameSize) + (3 * 16), LootFrameSize);
        var empty = Labels.Body(name: "EmptyNote");
        empty.Color = Palette.Muted;
        Rect(empty.SceneObject).Fill();
        // The note fills the row but is left out of its layout, so it takes no place among the
        // loot frames.
        empty.SceneObject.Attach(new LayoutElement { IgnoreLayout = true });
        // The note is the one child that MissionEndLootArea.ShowAsync spares when it clears this
        // row. Any other fixed child added here would be destroyed at the first show.
        content.Add(empty.SceneObject);
        var panel = Panels.Plain("LootArea", Gap.Medium, Labels.Heading("STR_UI_MISSION_END_LOOT", "LootHeading"), content);
        // The prefabs are factories, not finished cards: each call builds a new one, as each show
        // destroys the old frames and their cards.
        return panel.Attach(new MissionEndLootArea
        {
            EmptyNote = empty,
            ItemPrefab = () => CardLayouts.ItemCard(),
            GearPrefab = () => CardLayouts.GearCard(),
            UnitPrefab = () => CardLayouts.UnitCard(),
            CurrencyPrefab = () => Shared.MissionPieces.CurrencyCard(),
            ContentArea = content,
            LootFrame = LootFrame,
        });
    }

    private static MissionEndLootItem LootFrame()
    {
        var frame = Element("LootFrame");
        Sized(frame, LootFrameSize, LootFrameSize);
        var outline = frame.Attach(new CutPanel { Fill = Palette.Ink.WithAlpha(0x80), Edge = Palette.Edge, Shadow = false, RaycastTarget = false });
        var effect = Element("Effect");
        // The negative margin lets the effect reach 12 units past the frame on each side, so it is
        // 24 units wider and higher than the frame.
        Rect(effect).Fill(-12);
        effect.Attach(new LayoutElement { IgnoreLayout = true });
        // At 14 sparks a second, each living 0.6 to 1.1 seconds, roughly 8 to 15 are in the air at
        // once.
        var sparks = effect.Attach(new CanvasParticles
        {
            Settings = new ParticleSettings
            {
                Loop = true,
                RatePerSecond = 14,
                Lifetime = (0.6f, 1.1f),
                Speed = (30, 70),
                Size = (6, 12),
                Radius = LootFrameSize / 2,
                SpreadDegrees = 180,
            },
        });
        frame.Add(effect);
        // CommonDrop is the same colour as the outline's first edge, so a common drop looks like
        // an untouched frame and only a rare one stands out in gold.
        return frame.Attach(new MissionEndLootItem { CommonDrop = Palette.Edge, RareDrop = Palette.Gold, Effect = effect, Effects = [sparks], Outline = outline });
    }

    /// <summary>
    /// Both ways on are built here, the usual buttons and the district claim, each in a row of its
    /// own. MissionEndBottomArea receives the two rows as parents, so it can switch a whole row at
    /// once.
    /// </summary>
    private static MissionEndBottomArea BottomArea()
    {
        var home = Buttons.Marked("HomeButton", "Sprites/Ui/Home");
        var map = Buttons.Marked("MapButton", "Sprites/Ui/Map");
        var upgrade = Buttons.Marked("UpgradeShortcutButton", "Sprites/Ui/ArrowUp");
        var stage = Buttons.Plain("STR_UI_MISSION_END_STAGE", "StageButton");
        var change = PriceButtonLayout.Plain("ChangeButton", "STR_UI_MISSION_END_CHANGE_TEAM");
        var replay = PriceButtonLayout.Plain("ReplayButton", "STR_UI_MISSION_END_REPLAY");
        var next = PriceButtonLayout.Gold("NextButton", "STR_UI_CONTINUE");
        // The spacer sets the four shortcuts on the left apart from changing the team, replaying
        // and continuing on the right.
        var standard = Row("StandardFlow", Gap.Large, home, map, upgrade, stage, Spacer(), change, replay, next);
        var claim = Buttons.Gold("STR_UI_MISSION_END_CLAIM_DISTRICT", "ClaimDistrictButton");
        // The leading spacer moves the note and the claim button to the right, where the standard
        // row has its continue button.
        var claimFlow = Row("ClaimDistrictFlow", Gap.Large, Spacer(), Labels.Heading("STR_UI_MISSION_END_DISTRICT_OPEN", "ClaimNote"), claim);
        var area = Column("BottomArea", Gap.None, standard, claimFlow);
        return area.Attach(new MissionEndBottomArea
        {
            StandardFlowParent = standard,
            HomeButton = home,
            MapButton = map,
            StageButton = stage,
            UpgradeShortcutButton = upgrade,
            ChangeButton = change,
            ReplayButton = replay,
            NextButton = next,
            ClaimDistrictFlowParent = claimFlow,
            ClaimDistrictButton = claim,
        });
    }
}
