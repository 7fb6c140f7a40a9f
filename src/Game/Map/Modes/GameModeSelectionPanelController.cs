using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Time;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Traits;
using SkiaSharp;

namespace PortKelm.Game.Map.Modes;

/// <summary>
/// "GameModeSelectionPanel": every side job at a tap, the colour vault in turn with the time until the next
/// one, and a button per district that lists its missions on Normal. While it is in front the landing page and
/// its purse step aside.
/// </summary>
public sealed class GameModeSelectionPanelController : BaseDialogController<GameModeSelectionPanelView>
{
    public const string AreaId = "GameModeSelectionPanel";

    public override bool NoShadow => true;

    private EngineContext? owner;

    public BattleType AwakeningTraitType { get; private set; }

    public void OpenDungeon(BattleType battleType) => MissionList.OpenDungeon(Context!.Manager, battleType);

    public void UpdateAwakeningTraitTimer()
    {
        if (Context?.User?.GetCurrentDungeonRotations().Any() == true)
        {
            HandleUpdatedAwakeningTrait();
        }
    }

    public void HandleUpdatedAwakeningTrait()
    {
        var rotations = Context!.User!.GetCurrentDungeonRotations().Take(2).ToList();
        if (rotations.Count == 0)
        {
            return;
        }

        AwakeningTraitType = rotations[0].ToDungeonBattleType();
        UpdateAwakeningTraitButton();
        var next = rotations.Count > 1 ? rotations[1].ToDungeonBattleType() : AwakeningTraitType;
        var format = UiLookups.Text(Context, "STR_DUNGEON_ROTATION_LABEL", "DUNGEON", DungeonName(next));
        View.AwakeningTraitCountdown.Init(rotations[0].timeFrame.end.ToUnixTimeMilliseconds(), format);
    }

    public void UpdateAwakeningTraitButton()
    {
        View.AwakeningTraitButton.SetText(DungeonName(AwakeningTraitType));
        var traits = Context!.Manager.TraitSetup;
        var colour = AwakeningTraitType switch
        {
            BattleType.AwakeningBlue => traits.GetColor(CharacterTraitName.B),
            BattleType.AwakeningRed => traits.GetColor(CharacterTraitName.R),
            BattleType.AwakeningYellow => traits.GetColor(CharacterTraitName.Y),
            BattleType.AwakeningLight => traits.GetColor(CharacterTraitName.L),
            BattleType.AwakeningDark => traits.GetColor(CharacterTraitName.D),
            _ => SKColors.White,
        };
        if (View.AwakeningTraitButton.GetComponent<ButtonLook>() is { } look)
        {
            look.Fill = colour;
        }
    }

    public async Task OnTimerExpired()
    {
        var actions = ServiceLocator.GetService<IUserActions>();
        if (!(await actions.RefreshTimersAsync()).Success || !(await actions.RefreshGameEventsAsync()).Success)
        {
            return;
        }

        Signals.Get<SelectedNextDungeonSignal>().Dispatch();
    }

    public void ShowDistricts()
    {
        foreach (var button in View.DistrictButtons)
        {
            button.Destroy();
        }

        View.DistrictButtons.Clear();
        var world = Context!.World!;
        for (var chapter = 1; chapter < world.Tools.ChapterMissionTable.Count; chapter++)
        {
            var button = View.DistrictButtonPrefab();
            button.SceneObject.Name = "DistrictButton" + chapter;
            View.DistrictButtonParent.Add(button.SceneObject);
            button.Init(Context, chapter);
            View.DistrictButtons.Add(button);
        }

        View.BackgroundLine?.Destroy();
        var line = View.BackgroundLinePrefab();
        SceneObject.Add(line);
        line.SetAsFirstSibling();
        View.BackgroundLine = line;
        ((RectTransform)line.Transform).AnchoredPosition = ((RectTransform)View.DistrictButtonParent.Transform).AnchoredPosition;
        StretchLineOnceLaidOut().Forget();
    }

    public override void MoveToBackground()
    {
        if (!InBackground)
        {
            HideLanding();
        }

        base.MoveToBackground();
    }

    public override void ReturnFromBackground(bool signalise)
    {
        if (InBackground)
        {
            ShowLanding();
        }

        base.ReturnFromBackground(signalise);
    }

    protected override void Init()
    {
        base.Init();
        Register(View.UnitHuntButton, () => OpenDungeon(BattleType.UnitHunt));
        Register(View.GearHuntButton, () => OpenDungeon(BattleType.GearHunt));
        Register(View.XpHuntButton, () => OpenDungeon(BattleType.XpHunt));
        Register(View.AwakeningUniversalButton, () => OpenDungeon(BattleType.AwakeningUniversal));
        Register(View.AwakeningTraitButton, () => OpenDungeon(AwakeningTraitType));
        View.BackButton.RegisterAction(InteractionType.Click, BackToLanding, onlyOnInteractable: true);
        View.AwakeningTraitCountdown.TimerExpired += () => OnTimerExpired().Forget();
        UpdateAwakeningTraitTimer();
        Signals.Get<ForceRefresh>().AddListener(ShowDistricts);
        Signals.Get<SelectedNextDungeonSignal>().AddListener(HandleUpdatedAwakeningTrait);
        owner = EngineContext.Current;
        TestUserTools.MissionCompleted += OnMissionCompleted;
    }

    protected override void OnShow()
    {
        base.OnShow();
        HideLanding();
        ShowDistricts();
    }


    protected override void DestroyMe()
    {
        Signals.Get<ForceRefresh>().RemoveListener(ShowDistricts);
        Signals.Get<SelectedNextDungeonSignal>().RemoveListener(HandleUpdatedAwakeningTrait);
        TestUserTools.MissionCompleted -= OnMissionCompleted;
        base.DestroyMe();
    }

    // Only the way back returns to the landing page: a panel hidden on the way into a battle must not bring it back.
    private async Task BackToLanding()
    {
        await Close();
        ShowLanding();
    }

    // The developer tool's event is shared by every game in the process; only this panel's own game redraws it.
    private void OnMissionCompleted()
    {
        if (ReferenceEquals(EngineContext.Current, owner))
        {
            Signals.Get<ForceRefresh>().Dispatch();
        }
    }

    private static void Register(KelmButton button, Action open) =>
        button.RegisterAction(InteractionType.Click, () =>
        {
            open();
            return Task.CompletedTask;
        }, onlyOnInteractable: true);

    private string DungeonName(BattleType type) =>
        UiLookups.Text(Context!, "STR_UI_GAME_MODE_NAME_" + Context!.World!.dungeons[type].Name.ToUpperInvariant());

    private void HideLanding()
    {
        foreach (var id in LandingAreas)
        {
            Context?.Manager.Hide(id);
        }
    }

    private void ShowLanding()
    {
        foreach (var id in LandingAreas)
        {
            Context?.Manager.Show(id);
        }
    }

    private static readonly string[] LandingAreas = ["NavPanel", "CurrencyPanel", "UserHUD"];

    // The row is placed by its layout after this frame; the line behind it spans from the first button to the last.
    private async Task StretchLineOnceLaidOut()
    {
        var buttons = View.DistrictButtons;
        if (buttons.Count < 2 || View.BackgroundLine is not { } line)
        {
            return;
        }

        var first = (RectTransform)buttons[0].Transform;
        var last = (RectTransform)buttons[^1].Transform;
        while (line.Exists && first.LocalPosition.X == last.LocalPosition.X)
        {
            await Clock.NextFrame();
        }

        var rect = (RectTransform)line.Transform;
        rect.SizeDelta = rect.SizeDelta with { X = last.AnchoredPosition.X - first.AnchoredPosition.X };
    }

    /// <summary>Asks the panel to rebuild its district row, as the developer tools do after changing progress.</summary>
    public sealed class ForceRefresh : ASignal;
}
