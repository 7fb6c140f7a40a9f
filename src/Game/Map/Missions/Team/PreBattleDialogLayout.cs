using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Map.Missions.Shared;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.Team;

/// <summary>
/// The team set-up: the roster on the left; on the right the enemies, the four slots with the leader's note, and
/// the Fight and repeat buttons.
/// </summary>
internal static class PreBattleDialogLayout
{
    private const float RosterWidth = (4 * CardLayouts.CardSize) + (3 * 16) + (2 * 40);
    private const int EnemyCards = 4;

    public static PreBattleDialogController Build(SceneObject area)
    {
        area.Add(Frames.Backdrop("Sprites/Boot/Backdrop").SceneObject);
        var back = Buttons.Back();
        var purse = MissionPieces.HeaderWithPurse(area, back);

        var (rosterView, _, rosterContent) = MissionPieces.ScrollingColumn("Roster", Gap.None);
        var grid = MissionPieces.Grid("RosterGrid", 4);
        rosterContent.Add(grid);
        var inventory = rosterView.Attach(new UnitInventoryWidget { ScrollContentArea = (RectTransform)grid.Transform, CardTemplate = CardLayouts.UnitCardTemplate });
        var rosterPanel = MissionPieces.StretchedPanel("RosterPanel", Gap.Medium, Labels.Heading("STR_UI_PREBATTLE_ROSTER", "RosterHeading"), rosterView);
        MissionPieces.FixedWidth(rosterPanel, RosterWidth);

        var enemies = Enumerable.Range(0, EnemyCards).Select(i => CardLayouts.UnitCard("Enemy" + i)).ToList();
        var boss = CardLayouts.UnitCard("BossEnemy");
        var enemyRow = Row("EnemyTeam", Gap.Medium, [.. enemies.Select(e => (Piece)e), boss]);
        var enemyPanel = Panels.Plain("EnemyPanel", Gap.Medium, Labels.Heading("STR_UI_PREBATTLE_ENEMIES", "EnemyHeading"), enemyRow);

        var slots = Enumerable.Range(0, 4).Select(i => CardLayouts.UnitCard("TeamSlot" + i)).ToList();
        var leaderMark = Labels.Note("STR_UI_PREBATTLE_LEADER", "LeaderMark");
        leaderMark.Color = Palette.Gold;
        var leaderSlot = Column("LeaderSlot", Gap.Small, slots[0], leaderMark);
        var teamRow = Row("PlayerTeam", Gap.Medium, leaderSlot, slots[1], slots[2], slots[3]);
        teamRow.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.TopCenter;
        var leaderSkill = Labels.Body(name: "LeaderSkillLabel");
        leaderSkill.Settings = leaderSkill.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        Sized(leaderSkill, height: 96);
        var teamPanel = Panels.Plain("TeamPanel", Gap.Medium, Labels.Heading("STR_UI_PREBATTLE_TEAM", "TeamHeading"), teamRow, leaderSkill);

        var multiplay = PriceButtonLayout.Plain("MultiplayButton");
        var fight = PriceButtonLayout.Gold("FightButton", "STR_UI_FIGHT");
        var repeat = Labels.Heading("STR_UI_MULTIPLAY", "MultiplayCaption");
        var buttons = Row("Buttons", Gap.Large, Spacer(), repeat, multiplay, fight);

        Sized(multiplay, 280);
        Sized(fight, 360);
        var right = Column("Right", Gap.Large, enemyPanel, teamPanel, Spacer(), buttons);
        ((VerticalLayout)right.GetComponent<LayoutGroup>()!).ExpandChildWidth = true;
        var body = Row("Body", Gap.Large, rosterPanel, Flexible(right));
        ((HorizontalLayout)body.GetComponent<LayoutGroup>()!).ExpandChildHeight = true;
        Rect(body).Fill();
        Rect(body).OffsetMin = new System.Numerics.Vector2(Measure.ScreenMargin, Measure.HeaderHeight + Measure.Of(Gap.Large) + Measure.Of(Gap.Small));
        Rect(body).OffsetMax = new System.Numerics.Vector2(-Measure.ScreenMargin, -Measure.ScreenMargin);
        area.Add(body);

        area.Attach(new PreBattleDialogView
        {
            BackButton = back,
            BattleButton = fight,
            MultiplayButton = multiplay,
            UnitInventory = inventory,
            CurrencyBar = purse,
            PlayerTeam = slots,
            EnemyTeam = enemies,
            BossEnemy = boss,
            LeaderSkillLabel = leaderSkill,
        });
        return area.Attach(new PreBattleDialogController
        {
            Id = PreBattleDialogController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }
}
