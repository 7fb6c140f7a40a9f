/*
 * Turns one battle setup into a list row and, on a tap, into a request to open the team set-up.
 * Init stores the setup and its availability, picks the basic or the boss layout, prices the
 * button, veils a locked row and fills the enemy cards. OnTap later works from the stored fields,
 * so Init has to run before the button can be used.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Missions.Team;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using SkiaSharp;
using static PortKelm.Rules.Data.Profile.UserProgress;

namespace PortKelm.Game.Map.Missions.List;

/// <summary>One mission of the list: its name, its enemies or its boss, and its energy price, which plays it.</summary>
public sealed class MissionItem : SceneGod
{
    /// <summary>The mission number a dungeon's boss fight has.</summary>
    public const int DungeonBossMission = 10;

    private BattleSetup? mission;
    private Difficulty difficulty;
    private UIContext? context;
    /// <summary>
    /// True for anything but Locked, so a cleared mission can be played again.
    /// </summary>
    private bool unlocked;

    public required PriceButton Button { get; init; }

    public required Graphic FloatingBg { get; init; }

    public required SceneObject BasicMission { get; init; }

    public required SceneObject BossMission { get; init; }

    public required Label MissionNameText { get; init; }

    public required IReadOnlyList<UnitInfoWidget> EnemyTeam { get; init; }

    public required Label BossTitle { get; init; }

    public required Label BossSubtitle { get; init; }

    public required UnitInfoWidget EnemyBoss { get; init; }

    /// <summary>The tick of a job already won at this difficulty.</summary>
    public required SceneObject ClearedMark { get; init; }

    public SKColor BossBgTint { get; init; } = SKColors.White;

    public BattleSetup? Mission => mission;

    public int StoryChapter { get; private set; }

    public Availability Availability { get; private set; }

    /// <summary>
    /// A story boss counts whatever its number, while outside the main story only the number
    /// decides: dungeon mission 10 is a boss row, but a main story mission 10 of another battle
    /// type is a basic one.
    /// </summary>
    public static bool IsBossRow(BattleSetup mission) =>
        mission.BattleType == BattleType.StoryBoss || (!mission.BattleType.IsMainStory() && mission.Mission == DungeonBossMission);

    /// <summary>
    /// The order matters: the chapter is stored before PopulateEnemyCard builds the boss subtitle
    /// from it, and unlocked is set before PlaceVeil reads it.
    /// </summary>
    public void Init(BattleSetup setup, int storyChapter, Difficulty rowDifficulty, UIContext uiContext, Availability availability)
    {
        mission = setup;
        StoryChapter = storyChapter;
        difficulty = rowDifficulty;
        context = uiContext;
        Availability = availability;
        ShowLayout(setup, uiContext);
        Button.Set(uiContext, setup.EnergyCost, CurrencyType.Energy);
        unlocked = availability != Availability.Locked;
        // Earlier actions are dropped first, so that a second Init on the same row does not leave
        // one tap calling OnTap twice.
        Button.UnregisterAllActions();
        Button.RegisterAction(OnTap);
        PlaceVeil();
        ClearedMark.SetActive(availability == Availability.Cleared);
        PopulateEnemyCard(setup, uiContext);
    }

    private void ShowLayout(BattleSetup setup, UIContext uiContext)
    {
        var boss = IsBossRow(setup);
        BasicMission.SetActive(!boss);
        BossMission.SetActive(boss);
        // Only the tint changes here; the alpha is carried over because PlaceVeil sets it
        // afterwards.
        var alpha = FloatingBg.Color.Alpha;
        FloatingBg.Color = (boss ? BossBgTint : SKColors.White).WithAlpha(alpha);
        if (!boss)
        {
            MissionNameText.Text = $"{setup.Mission}. {UiLookups.Text(uiContext, setup.Name)}";
        }
    }

    // A locked row is veiled: its picture lies over the row at half strength.
    private void PlaceVeil()
    {
        var veil = FloatingBg.SceneObject;
        if (unlocked)
        {
            veil.SiblingIndex = 0;
        }
        else
        {
            veil.SetAsLastSibling();
        }

        // 128 of 255 is about half opacity. Both cases are written, so a row initialised again as
        // unlocked gets its full alpha back.
        FloatingBg.Color = FloatingBg.Color.WithAlpha(unlocked ? (byte)255 : (byte)128);
    }

    private void PopulateEnemyCard(BattleSetup setup, UIContext uiContext)
    {
        // Only the last wave is previewed, so the setup needs at least one wave, and a boss row at
        // least one unit in it. A story boss is the first unit of that wave and a dungeon boss the
        // last: with three units, index 0 against index 2.
        var wave = setup.Waves[^1].Units;
        if (setup.BattleType == BattleType.StoryBoss)
        {
            var boss = wave[0];
            BossTitle.Text = UiLookups.Text(uiContext, uiContext.World!.units[boss.Unit].name);
            BossSubtitle.Text = UiLookups.Text(uiContext, "STR_UI_BOSS_SUBTITLE_CHAPTER_" + StoryChapter);
            ShowBoss(boss);
        }
        else if (IsBossRow(setup))
        {
            BossTitle.Text = $"{setup.Mission}. {UiLookups.Text(uiContext, setup.Name)}";
            BossSubtitle.Text = string.Empty;
            ShowBoss(wave[^1]);
        }
        else
        {
            EnemyCards.Fill(EnemyTeam, wave);
        }
    }

    private void ShowBoss(MissionSpawnDefinition boss)
    {
        EnemyBoss.Flipped = true;
        EnemyBoss.Definition = boss.ToUnitInfo();
    }

    private Task OnTap()
    {
        var ui = context!.Manager;
        if (unlocked)
        {
            ui.Show(PreBattleDialogController.AreaId, new PreBattleDialogController.Properties { Mission = mission!, Difficulty = difficulty });
        }
        else
        {
            // A locked row still reacts to the tap, with a message in place of the dialog.
            ui.ShowMessage(UiLookups.Text(context, "STR_UI_FINISH_PREVIOUS_MISSIONS"));
        }

        return Task.CompletedTask;
    }
}
