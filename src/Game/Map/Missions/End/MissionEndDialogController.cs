using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Tutorials.Manager;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>
/// The end of a battle, revealed in a fixed order that nothing hurries: the outcome, the times, the team's
/// experience, the loot, and last the ways on. Once they are shown, a tap beside them brings what follows a
/// battle, such as the level-up. It is shown with the battle flow, or with any other finished battle.
/// </summary>
public sealed class MissionEndDialogController : BaseModalDialogController<MissionEndDialogView, IUIAreaProperties>
{
    public const string AreaId = "MissionEndDialog";

    public const int OutcomeMs = 1200;
    public const int UnitsMs = 300;
    public const int LootMinimumMs = 1500;

    private IMissionEndFlow? flow;
    private bool tapLive;

    /// <summary>The end sequence has reached the buttons.</summary>
    public bool BottomShown { get; private set; }

    public Task CloseDialog() => Close();

    protected override void Init()
    {
        View.Hide();
        View.Background.RegisterAction(InteractionType.Click, OnBackgroundTap, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        flow = ShownProperties switch
        {
            BattleFlow battle => new BattleFlowMissionEnd(battle),
            IMissionEndFlow finished => finished,
            _ => throw new InvalidOperationException("The mission end was shown without a battle."),
        };
        tapLive = false;
        BottomShown = false;
        _ = RunEndSequence(flow);
    }

    protected override void OnHide()
    {
        base.OnHide();
        tapLive = false;
        View.Hide();
    }

    private async Task RunEndSequence(IMissionEndFlow shown)
    {
        var context = Context!;
        View.ShowOutcome(context, shown);
        await Clock.Delay(OutcomeMs / 1000.0, unscaledTime: true);
        View.ShowTopArea(context, shown);
        View.ShowUnitArea(context, shown);
        await Clock.Delay(UnitsMs / 1000.0, unscaledTime: true);
        await Task.WhenAll(Clock.Delay(LootMinimumMs / 1000.0, unscaledTime: true), View.ShowLootAreaAsync(context, shown.ServerResult, shown.BattleRecord.victory));
        View.ShowBottomArea(context, CloseDialog, shown);
        BottomShown = true;
        tapLive = ReferenceEquals(shown, flow) && !(View.BottomArea.FirstMission && !shown.BattleRecord.victory);
    }

    // While a tutorial runs, its pointer shows the way on: a tap beside the buttons must not lead past it
    // in the moments before the mentor speaks.
    private static bool TutorialRunning => ServiceLocator.HasService<ITutorial>() && ServiceLocator.GetService<ITutorial>().TutorialRunning;

    private Task OnBackgroundTap()
    {
        if (tapLive && IsVisible && !TutorialRunning)
        {
            tapLive = false;
            flow!.PostBattleTap();
        }

        return Task.CompletedTask;
    }
}
