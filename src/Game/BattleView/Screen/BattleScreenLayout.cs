/*
 * Builds the battle screen's object tree in code and returns the BattleUI that carries it. Build
 * makes a canvas, hangs the controls under one Controls object, and sets the turn queue, end
 * banner and boss display beside it on the root. Helper methods each lay out one region and return
 * its component, and Build gathers these into one BattleMenuPanelView. Positions assume a width of
 * 1920 and often derive from shared constants, so changing one moves its neighbours.
 * AbilityButtonAt and the longer InfoPanel overload serve both the player's abilities and the
 * boss's.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Menu;
using PortKelm.Game.BattleView.Queue;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Game.BattleView.Units;
using static PortKelm.Game.BattleView.Screen.ScreenParts;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// The battle screen as it stands: quit and help top left, the turn queue top centre, auto-play and speed top
/// right, the chosen ability's description bottom left and the ability buttons bottom right.
/// </summary>
public static class BattleScreenLayout
{
    /// <summary>
    /// Sets the number of buttons, the width of their row and what is left for the description: a
    /// fifth slot would take 168 (152 + 16) from the panel beside it.
    /// </summary>
    public const int AbilitySlots = 4;
    public const int QueueSlots = 8;

    /// <summary>The feature ids that gate the four menu buttons in the world's unlocks; quit and help have none there and never lock by them.</summary>
    public const string QuitUnlockId = "BattleQuit", HelpUnlockId = "BattleHelp", AutoPlayUnlockId = "AutoPlay", SpeedUnlockId = "BattleSpeed";

    private const float Margin = 28;
    private const float Gap = 16;
    /// <summary>
    /// The width is the quit button's alone; the height is shared by all four menu buttons and also
    /// sets where the wave counter starts.
    /// </summary>
    private static readonly Vector2 TopButton = new(140, 68);
    private static readonly Vector2 AbilitySize = new(152, 152);
    private const float BossAbilitySize = 64;
    private static readonly Vector2 PortraitSize = new(88, 88);

    public static BattleUI Build(Scene scene)
    {
        var canvas = UiCanvas.CreateScreen("BattleMenu");
        canvas.SortingLayer = SortingLayersOfBattle.Hud;
        scene.Add(canvas.SceneObject);
        var root = canvas.SceneObject;
        var controls = Fill(root, "Controls");
        // One alpha here dims everything under Controls. The queue, full-screen text, banner and
        // boss display hang from root instead, so this group leaves them alone.
        var group = controls.Attach(new CanvasGroup());
        var bottom = BottomPanel(controls);

        var quit = Button(controls, "QuitButton", TopLeft, new Vector2(Margin, Margin), TopButton, "QUIT", BattlePalette.Panel);
        // Offsets run from the named corner, so help starts at 28 + 140 + 16 = 184, one gap past
        // the quit button's right edge.
        var help = Button(controls, "HelpButton", TopLeft, new Vector2(Margin + TopButton.X + Gap, Margin), new Vector2(88, TopButton.Y), "?", BattlePalette.Panel);
        var speed = Button(controls, "SpeedButton", TopRight, new Vector2(-Margin, Margin), new Vector2(124, TopButton.Y), string.Empty, BattlePalette.Panel);
        // The speed button is made without words and gets its own label, which the view also holds
        // so that the text can change. Setting it as Caption lets the button dim it while locked.
        var speedCaption = Text(Fill(speed.SceneObject, "Caption", 6), "×1", BattleType.Heading(40, HorizontalAlignment.Center), BattlePalette.Text);
        speed.Caption = speedCaption;
        // The 124 repeats the speed button's width: -28 - 124 - 16 = -168 puts auto-play one gap
        // to its left. Change both together.
        var auto = Button(controls, "AutoButton", TopRight, new Vector2(-Margin - 124 - Gap, Margin), new Vector2(160, TopButton.Y), "AUTO", BattlePalette.Panel);
        (quit.ID, help.ID, auto.ID, speed.ID) = (QuitUnlockId, HelpUnlockId, AutoPlayUnlockId, SpeedUnlockId);
        var waveCounter = Text(Area(controls, "WaveCounter", TopLeft, new Vector2(Margin, Margin + TopButton.Y + Gap), new Vector2(300, 48)), string.Empty, BattleType.Heading(36), BattlePalette.Text, 5);
        var abilities = AbilityRow(controls);
        var info = InfoPanel(controls);
        // The buttons are built before the panel, so the link is made here; without it, holding an
        // ability would describe nothing.
        foreach (var ability in abilities)
        {
            ability.tooltipPanel = info;
        }

        // The ability row's object is reached through the first button's parent, so AbilitySlots
        // must be at least 1, or abilities[0] throws.
        var view = root.Attach(new BattleMenuPanelView
        {
            Abilities = abilities,
            ActionsContainer = abilities[0].SceneObject.Parent!,
            SkillDescription = info,
            AttackQueue = AttackQueue(root),
            QuitButton = quit,
            HelpButton = help,
            AutoPlayButton = auto,
            FastModeButton = speed,
            SpeedCaption = speedCaption,
            WaveCounterText = waveCounter,
            FullScreenText = ScreenCaptions.FullScreenText(root),
            BottomPanelBg = bottom,
            Banner = Banner(root),
            Controls = group,
            BossUnitUi = BossUnitUi(root),
        });
        return root.Attach(new BattleUI { View = view });
    }

    private static List<ActionButton> AbilityRow(SceneObject parent)
    {
        // Four buttons and the three gaps between them: 152 × 4 + 16 × 3 = 656. The last starts at
        // 504 and ends exactly at the row's right edge.
        var width = (AbilitySize.X * AbilitySlots) + (Gap * (AbilitySlots - 1));
        var row = Area(parent, "AbilityContainer", BottomRight, new Vector2(-Margin, -Margin), new Vector2(width, AbilitySize.Y));
        var buttons = new List<ActionButton>();
        for (var i = 0; i < AbilitySlots; i++)
        {
            buttons.Add(AbilityButtonAt(row, "ActionButton" + i, new Vector2(i * (AbilitySize.X + Gap), 0), AbilitySize, defaultToCurrentAbility: true));
        }

        return buttons;
    }

    /// <summary>
    /// Insets and type size are fractions of size.X, so the 152 and 64 buttons keep the same
    /// proportions: the cooldown is set at about 71 and 30. The flag decides what letting go does:
    /// true returns to the chosen ability's description, false hides the panel.
    /// </summary>
    private static ActionButton AbilityButtonAt(SceneObject row, string name, Vector2 position, Vector2 size, bool defaultToCurrentAbility)
    {
        var button = Button(row, name, TopLeft, position, size, string.Empty, BattlePalette.PanelRaised);
        var icon = Fill(button.SceneObject, "Icon", size.X * 0.145f).Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        var cooldown = Text(Fill(button.SceneObject, "Cooldown", size.X * 0.066f), string.Empty, BattleType.Heading(size.X * 0.47f, HorizontalAlignment.Center), BattlePalette.Text, size.X * 0.04f);
        var ability = button.SceneObject.Attach(new ActionButton { Button = button, Icon = icon, cooldownText = cooldown, DefaultToCurrentAbility = defaultToCurrentAbility, HideOnDisable = true });
        // Starts hidden until Show gives it an ability. No tooltipPanel is set yet, which
        // ShowTemporaryDescription allows for by returning at once on null.
        ability.Hide();
        return ability;
    }

    // A shade along the foot of the screen, so that the description and the buttons stand off the street.
    private static SceneObject BottomPanel(SceneObject parent)
    {
        var panel = Area(parent, "BottomPanelBg", BottomLeft, Vector2.Zero, new Vector2(1920, 220));
        panel.Attach(new ShadeGradient { Top = BattlePalette.Ink.WithAlpha(0), Bottom = BattlePalette.Ink.WithAlpha(200), RaycastTarget = false });
        return panel;
    }

    /// <summary>
    /// Takes the width the ability row leaves, with a margin at both sides and between the two:
    /// 1920 - 84 - 608 - 48 = 1180.
    /// </summary>
    private static SkillDescriptionPanel InfoPanel(SceneObject parent) =>
        InfoPanel(parent, "AbilityInfo", BottomLeft, new Vector2(Margin, -Margin), 1920 - (Margin * 3) - (AbilitySize.X * AbilitySlots) - (Gap * (AbilitySlots - 1)));

    /// <summary>
    /// The panel starts invisible and lets the pointer through. The name's width follows the
    /// panel's, 840 at 1180 and 420 at 760, so a panel must be well over 340 wide.
    /// </summary>
    private static SkillDescriptionPanel InfoPanel(SceneObject parent, string areaName, Vector2 anchor, Vector2 position, float width)
    {
        var panel = Area(parent, areaName, anchor, position, new Vector2(width, 136));
        panel.Attach(new SlantedShape { Color = BattlePalette.Panel.WithAlpha(235), Slant = 0 });
        var group = panel.Attach(new CanvasGroup { Alpha = 0, BlocksPointer = false });
        var name = Text(Area(panel, "Name", TopLeft, new Vector2(24, 10), new Vector2(width - 340, 56)), string.Empty, BattleType.Heading(44), BattlePalette.Gold);
        var cooldown = Text(Area(panel, "Cooldown", TopRight, new Vector2(-24, 14), new Vector2(300, 48)), string.Empty, BattleType.Body(26) with { Horizontal = HorizontalAlignment.Right, Vertical = VerticalAlignment.Middle }, BattlePalette.MutedText);
        var description = Text(Area(panel, "Description", TopLeft, new Vector2(24, 70), new Vector2(width - 48, 60)), string.Empty, BattleType.Body(28), BattlePalette.Text);
        return panel.Attach(new SkillDescriptionPanel { SkillName = name, SkillCooldown = cooldown, SkillDescription = description, Group = group });
    }

    private static AttackQueue AttackQueue(SceneObject parent)
    {
        // Eight portraits and seven gaps of 12 make 788. The same 12 spaces the slots in
        // QueuePortrait, so the two must change together.
        var width = (PortraitSize.X * QueueSlots) + (12 * (QueueSlots - 1));
        var row = Area(parent, "AttackQueue", TopCentre, new Vector2(0, 22), new Vector2(width, PortraitSize.Y + 12));
        // QueuePortrait is handed over as the maker of slots, not called here; queueCount must
        // match the width worked out above.
        return row.Attach(new AttackQueue { queueCount = QueueSlots, queueParent = row, unitTemplate = QueuePortrait });
    }

    private static AttackQueueUnit QueuePortrait(SceneObject row, int i)
    {
        // Slots step by 100, so the eighth runs from 700 to 788, the row's end. The 6 above leaves
        // 6 below in a row 12 taller than a portrait.
        var slot = Area(row, "Slot" + i, TopLeft, new Vector2(i * (PortraitSize.X + 12), 6), PortraitSize);
        var frame = slot.Attach(new SlantedShape { Slant = 10, EdgeWidth = 4 });
        var portrait = Fill(slot, "Portrait", 5).Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        return slot.Attach(new AttackQueueUnit { icon = portrait, Frame = frame });
    }

    // Under the turn queue: the boss's face and trait, its name and level, its statuses, a long health bar with
    // the turn meter beneath, and its abilities under the panel. It stands apart from the controls, which dim in a
    // focus: the whole display gives way to the focus instead.
    private static OverUnitController BossUnitUi(SceneObject parent)
    {
        const float Width = 760;
        // The queue ends at 22 + 100 = 122, so 140 leaves 18 clear beneath it.
        var panel = Area(parent, "BossUnitUi", TopCentre, new Vector2(0, 140), new Vector2(Width, 96));
        var group = panel.Attach(new CanvasGroup { BlocksPointer = false });
        panel.Attach(new SlantedShape { Color = BattlePalette.Panel.WithAlpha(225), Slant = 14 });
        var portraitBg = Area(panel, "PortraitBg", TopLeft, new Vector2(14, 6), new Vector2(84, 84)).Attach(new SlantedShape { Color = BattlePalette.PanelRaised, Slant = 10, RaycastTarget = false });
        var portrait = Area(panel, "Portrait", TopLeft, new Vector2(14, 6), new Vector2(84, 84)).Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        var trait = Area(panel, "Trait", TopLeft, new Vector2(112, 8), new Vector2(32, 32)).Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        // The top line is packed tightly: the name ends at 424, the level runs from 432 to 552 and
        // the statuses begin at 556. Widening one means moving the next.
        var name = Text(Area(panel, "Name", TopLeft, new Vector2(152, 4), new Vector2(272, 40)), string.Empty, BattleType.Heading(32), BattlePalette.Gold, 4);
        var level = Text(Area(panel, "Level", TopLeft, new Vector2(432, 10), new Vector2(120, 32)), string.Empty, BattleType.Heading(24), BattlePalette.MutedText, 3);
        var statuses = OverUnitTemplate.StatusRow(panel, new Vector2(Width - 204, 6), 190);
        var health = Area(panel, "Health", TopLeft, new Vector2(112, 46), new Vector2(Width - 140, 26)).Attach(new Units.ValueBar { RaycastTarget = false, Color = BattlePalette.Loss });
        var turn = Area(panel, "TurnMeter", TopLeft, new Vector2(106, 76), new Vector2(Width - 140, 10)).Attach(new Units.ValueBar { RaycastTarget = false, Color = BattlePalette.Energy, Slant = 4 });
        var abilities = BossAbilities(panel, Width);
        // TurnPositionFlash is given the turn meter's size again, so a change to that bar must be
        // made in both places. Only the ability row is listed in HideOnFocus.
        var display = panel.Attach(new OverUnitController
        {
            HealthController = health,
            TurnPositionController = turn,
            TurnPositionFlash = OverUnitTemplate.TurnFlash(turn, new Vector2(Width - 140, 10)),
            NewWaveHealthBarEffects = OverUnitTemplate.HealGlow(health),
            TraitIcon = trait.SceneObject.Attach(new TraitIndicator { Image = trait }),
            Statuses = statuses,
            Group = group,
            UnitPortrait = portrait.SceneObject.Attach(new BossUnitIconWidget { Icon = portrait, IconBg = portraitBg }),
            UnitName = name,
            LevelText = level,
            ActionsIndicator = abilities,
            HideOnFocus = [abilities.SceneObject],
            Shared = true,
        });
        // Switched off once assembled, so that no empty boss frame shows before a boss is bound to
        // it.
        panel.SetActive(false);
        return display;
    }

    // Beneath the boss's bar, the boss's abilities and what they do for a player who holds one.
    private static ActionsIndicator BossAbilities(SceneObject panel, float width)
    {
        var size = new Vector2(BossAbilitySize, BossAbilitySize);
        var row = Area(panel, "ActionsIndicator", TopLeft, new Vector2(112, 104), new Vector2(width - 130, BossAbilitySize));
        // The tooltip is a child of the panel, not of the row, so hiding the row does not hide it
        // by itself; the buttons' HideOnDisable takes the description down. It sits 8 below the
        // row, which ends at 104 + 64 = 168.
        var tooltip = InfoPanel(panel, "AbilityTooltip", TopLeft, new Vector2(0, 112 + BossAbilitySize), width);
        tooltip.Hide();
        // Buttons are made on demand, one for each ability beyond those already in the row, so the
        // count follows the boss rather than AbilitySlots. Each stands at index × 74, the third at
        // 148. They are removed only from the end, so the rest keep their places.
        return row.Attach(new ActionsIndicator
        {
            ActionButtonParent = row,
            ActionButtonTemplate = (parent, index) => AbilityButtonAt(parent, "ActionButton" + index, new Vector2(index * (BossAbilitySize + 10), 0), size, defaultToCurrentAbility: false),
            TooltipPanel = tooltip,
        });
    }

    private static EndBanner Banner(SceneObject parent)
    {
        var banner = Area(parent, "EndBanner", Centre, new Vector2(0, -90), new Vector2(1300, 280));
        // The banner starts invisible and takes no pointer input, so it does not block the
        // controls while it waits.
        var group = banner.Attach(new CanvasGroup { Alpha = 0, BlocksPointer = false, Interactable = false });
        var (title, subtitle) = BannerWords(banner, 1300);
        return banner.Attach(new EndBanner { Title = title, Subtitle = subtitle, Group = group });
    }
}
