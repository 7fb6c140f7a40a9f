using PortKelm.Core.Tools;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Context;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>
/// The banner that announces a finished goal. It waits for the loading screen to go, stays a moment and hides
/// itself; while one is up the next waits, so notices come one after another.
/// </summary>
public sealed class NotificationPanelController : BaseUIAreaController<NotificationPanelController, NotificationPanelController.Properties>, IUIPanelController
{
    public const string AreaId = "NotificationPanel";

    /// <summary>A goal notice is on screen; shared by every banner of the game.</summary>
    public static bool NotificationShown
    {
        get => EngineContext.Current.Slot(() => new Shown()).Value;
        private set => EngineContext.Current.Slot(() => new Shown()).Value = value;
    }

    public float ShowTime { get; init; } = 1;

    /// <summary>Icons by goal type name, such as "Daily".</summary>
    public required IReadOnlyDictionary<string, Sprite> SpriteList { get; init; }

    public required Label TitleText { get; init; }

    public required Label DescriptionText { get; init; }

    public required Image Icon { get; init; }

    public override async Task ShowAsync(UIContext context, IUIAreaProperties? properties)
    {
        await ToolsShared.WaitWhile(() => context.Manager.IsLoadingScreenShown);
        await base.ShowAsync(context, properties);
    }

    protected override void OnShow()
    {
        NotificationShown = true;
        var goal = ShownProperties!.Goal;
        var text = Context!.Text!;
        TitleText.Text = text.GetText("STR_UI_FINISHED_GOAL_" + goal.type.ToString().ToUpperInvariant());
        DescriptionText.Text = goal.type == GoalType.StoryMap
            ? text.GetText("STR_UI_CLAIM_STORYMAP")
            : text.GetText("STR_QUEST_" + goal.id.ToUpperInvariant() + "_DESC");
        Icon.Sprite = SpriteList.GetValueOrDefault(goal.type.ToString());
        ToolsShared.ExecuteWithDelay(ShowTime, () => HideItself().Forget(), scaled: false).Forget();
    }

    private async Task HideItself()
    {
        await HideAsync();
        NotificationShown = false;
    }

    private sealed class Shown
    {
        public bool Value { get; set; }
    }

    /// <summary>The finished goal.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required GoalDefinition Goal { get; init; }
    }
}
