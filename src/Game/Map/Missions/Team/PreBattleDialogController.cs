using PortKelm.Core.Extensions;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Map.Missions.List;
using PortKelm.Game.Map.Missions.MultiPlay;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Texts;

namespace PortKelm.Game.Map.Missions.Team;

/// <summary>
/// The team set-up before a battle: the player picks up to four units from the roster into the slots, the first
/// being the leader, sees the enemies and the leader's skill, and starts the battle with Fight, or a repeated
/// run of a mission already won.
/// </summary>
public sealed class PreBattleDialogController : BaseDialogController<PreBattleDialogView, PreBattleDialogController.Properties>
{
    public const string AreaId = "PrebattleScreen";

    public const string UsableColour = "#60A830";
    public const string UnusableColour = "#808080";

    private const int Slots = 4;

    private readonly List<int> currentTeam = [0, 0, 0, 0];

    /// <summary>The working team: four unit ids by slot, 0 for an empty slot.</summary>
    public IReadOnlyList<int> CurrentTeam => currentTeam;

    public bool TeamNotEmpty { get; private set; }

    /// <summary>The mission of the last show.</summary>
    public BattleSetup? ShownMission => ShownProperties?.Mission;

    public string LeaderSkillText => View.LeaderSkillLabel.Text;

    private BattleSetup Mission => ShownProperties!.Mission;

    private GameMode GameMode => Mission.BattleType.ToGameMode();

    public UnitInventoryWidget Roster => View.UnitInventory;

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.BattleButton.RegisterAction(() => TryFight(MultiPlayOptions.NoMultiPlay));
        View.MultiplayButton.RegisterAction(MultiplayButtonClickedHandler);
        View.MultiplayButton.RegisterHintAction(MultiplayButtonBlockedClickedHandler);
        View.BattleButton.Interactable = true;
        View.MultiplayButton.Interactable = true;
        for (var i = 0; i < View.PlayerTeam.Count; i++)
        {
            var slot = i;
            View.PlayerTeam[i].OnClicked += () => UnselectByTap(slot);
            View.PlayerTeam[i].OnChanged += _ => OnSlotChanged(slot);
        }
    }

    protected override void OnShow()
    {
        // The fight is a press away: its code compiles while the team is picked.
        BattleStage.WarmUpCode();
        var working = SelectCurrentTeam();
        for (var i = 0; i < Slots; i++)
        {
            currentTeam[i] = working[i];
        }

        Roster.Init(Context!, onClick: SelectByTapping, widgetCustomizer: card => card.Configure(true, false, true, false, GameMode, true), sortingMode: UnitInventoryWidget.SortingMode.ByRank);
        foreach (var card in Roster.Cards)
        {
            card.Checked = false;
        }

        View.PlayerTeam[0].Configure(true, false, false, false, GameMode, false);
        View.BattleButton.Set(Context!, Mission.EnergyCost, CurrencyType.Energy);
        View.MultiplayButton.Set(Context!, Context!.User!.Items.GetValueOrDefault(Ui.Widgets.Prices.PriceButton.MultiplayTokenItem), CurrencyType.MultiplayToken);
        View.MultiplayButton.NoShopDialog = true;
        var title = ShowTitle();
        _ = View.CurrencyBar.Show(title, Context, null);
        PopulatePlayerCards();
        PopulateEnemyCard();
    }

    protected override void OnHide()
    {
        base.OnHide();
        View.CurrencyBar.Hide();
    }

    /// <summary>Starts the battle with the working team, unless the team is empty.</summary>
    public async Task TryFight(MultiPlayOptions options)
    {
        if (!TeamNotEmpty)
        {
            Context!.Manager.ShowMessage(Text("STR_UI_NO_UNIT_IN_PARTY"));
            return;
        }

        await Fight(options);
    }

    private async Task Fight(MultiPlayOptions options)
    {
        ShownProperties!.MultiplayBattleOptions = options;
        var ui = Context!.Manager;
        await ui.ShowLoadingSceen();
        ui.HideAll(immediately: true);
        // The battle is built behind the loading screen, once a frame has drawn it: a press read with the frame's
        // input resumes from its first yield within that same frame, so it takes two.
        await Clock.NextFrame();
        await Clock.NextFrame();
        var flow = ui.CreateFlow<BattleFlow>();
        flow.Initialize(Mission.MissionId, Mission.BattleType, ShownProperties.Difficulty, currentTeam, options);
        await flow.StartFlow();
    }

    // The stored line-up is padded where it is kept, so that the profile's team always has four slots.
    private List<int> SelectCurrentTeam()
    {
        var user = Context!.User!;
        List<int> stored;
        if (Mission.BattleType.IsMainStory())
        {
            stored = user.Team;
        }
        else if (!user.SideTeams.TryGetValue(Mission.BattleType, out stored!))
        {
            return [0, 0, 0, 0];
        }

        while (stored.Count < Slots)
        {
            stored.Add(0);
        }

        return stored.Take(Slots).ToList();
    }

    private string ShowTitle()
    {
        var world = Context!.World!;
        if (Mission.BattleType.IsMainStory())
        {
            var chapter = Text("STR_UI_CHAPTER", "X", world.storyMissions[Mission.MissionId].Chapter);
            View.MultiplayButton.SceneObject.SetActive(true);
            View.MultiplayButton.Interactable = Context.User!.Progress.IsMissionCompleted(Mission, world);
            return $"<color=#F1AA4E>{chapter}:</color> {Mission.Mission}. {Text(Mission.Name)}";
        }

        View.MultiplayButton.SceneObject.SetActive(false);
        return Text("STR_UI_GAME_MODE_NAME_" + Mission.BattleType.ToString().ToUpperInvariant());
    }

    private void PopulatePlayerCards()
    {
        for (var i = 0; i < Slots; i++)
        {
            var slot = View.PlayerTeam[i];
            var card = currentTeam[i] == 0 ? null : Roster.FindWidget(currentTeam[i]);
            if (card is null)
            {
                slot.Definition = null;
                continue;
            }

            slot.Definition = card.Definition;
            card.Checked = true;
            card.UpdateLeaderSkillIcon(Context!.World!);
        }

        TeamNotEmpty = currentTeam.Any(id => id != 0);
    }

    private void PopulateEnemyCard()
    {
        var wave = Mission.Waves[^1].Units;
        var boss = Mission.BattleType == BattleType.StoryBoss;
        View.BossEnemy.SceneObject.SetActive(boss);
        if (boss)
        {
            View.BossEnemy.Flipped = true;
            View.BossEnemy.Definition = wave[0].ToUnitInfo();
            foreach (var card in View.EnemyTeam)
            {
                card.SceneObject.SetActive(false);
            }

            return;
        }

        EnemyCards.Fill(View.EnemyTeam, wave);
    }

    private void SelectByTapping(UnitInfoWidget card)
    {
        if (card.Definition is not { } unit)
        {
            return;
        }

        if (card.Checked)
        {
            UnselectByTap(currentTeam.IndexOf(unit.Id));
            return;
        }

        var free = View.PlayerTeam.ToList().FindIndex(slot => slot.Definition is null);
        if (free < 0)
        {
            return;
        }

        View.PlayerTeam[free].Definition = unit;
        currentTeam[free] = unit.Id;
        card.Checked = true;
        View.BattleButton.Interactable = true;
    }

    private void UnselectByTap(int slot)
    {
        if (slot < 0)
        {
            return;
        }

        View.PlayerTeam[slot].Definition = null;
        TeamNotEmpty = currentTeam.Any(id => id != 0);
    }

    private void OnSlotChanged(int slot)
    {
        if (Context is null || ShownProperties is null)
        {
            return;
        }

        var old = currentTeam[slot];
        var now = View.PlayerTeam[slot].Definition?.Id ?? 0;
        currentTeam[slot] = now;
        if (old != 0 && !currentTeam.Contains(old) && Roster.FindWidget(old) is { } freed)
        {
            freed.Checked = false;
            freed.SetPartyManually(false);
            if (slot == 0)
            {
                freed.UpdateLeaderSkillIcon(Context.World!);
            }
        }

        var leaderCard = now == 0 ? null : Roster.FindWidget(now);
        if (leaderCard is not null)
        {
            leaderCard.Checked = true;
            leaderCard.SetPartyManually(true);
            if (slot == 0)
            {
                View.PlayerTeam[0].UpdateLeaderSkillIcon(Context.World!);
            }
        }

        TeamNotEmpty = currentTeam.Any(id => id != 0);
        if (slot == 0)
        {
            ShowLeaderSkill(leaderCard);
        }

        LockFullTeam();
    }

    private void ShowLeaderSkill(UnitInfoWidget? leaderCard)
    {
        var world = Context!.World!;
        var leader = leaderCard?.Definition is { } unit ? world.GetLeaderAbility(unit) : null;
        var text = leader is null
            ? Text("STR_UI_NONE")
            : Context.Text!.GetAbilityDescription(leader).ToRichColourString(leader.IsUsableInGameMode(GameMode) ? UsableColour : UnusableColour);
        View.LeaderSkillLabel.Text = Text("STR_UI_LEADER_PREBATTLE_LABEL", "X", text);
    }

    // A full team takes only removals: only its own members stay tappable.
    private void LockFullTeam()
    {
        var full = currentTeam.All(id => id != 0);
        foreach (var card in Roster.Cards)
        {
            if (card.Button is { } button)
            {
                button.Interactable = !full || (card.Definition is { } unit && currentTeam.Contains(unit.Id));
            }
        }
    }

    private Task MultiplayButtonBlockedClickedHandler()
    {
        if (!Context!.User!.Progress.IsMissionCompleted(Mission, Context.World!))
        {
            Context.Manager.ShowMessage(Text("STR_UI_MULTIPLAY_FINISH_MISSION"));
        }

        return Task.CompletedTask;
    }

    private Task MultiplayButtonClickedHandler()
    {
        Context!.Manager.Show(MultiPlayOptionsDialog.AreaId, new MultiPlayOptionsDialog.Properties
        {
            Options = new MultiPlayOptions(true),
            StartAction = TryFight,
        });
        return Task.CompletedTask;
    }

    private string Text(string key, params object[] pairs) => UiLookups.Text(Context!, key, pairs);

    /// <summary>The mission to play and its difficulty; the screen adds the repeat options when a start is asked for.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required BattleSetup Mission { get; init; }

        public Difficulty Difficulty { get; init; }

        public MultiPlayOptions? MultiplayBattleOptions { get; set; }
    }
}
