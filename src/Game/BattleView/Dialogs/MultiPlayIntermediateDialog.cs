using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Rules.Data.Battles;

namespace PortKelm.Game.BattleView.Dialogs;

/// <summary>
/// The pause between two battles of a repeated run: the next one starts by itself after five seconds unless the
/// player cancels the run. It closes only through its cancel button or the end of the countdown.
/// </summary>
public sealed class MultiPlayIntermediateDialog : BaseModalDialogController<MultiPlayIntermediateDialog, MultiPlayIntermediateDialog.Properties>
{
    public const string AreaId = "MultiPlayIntermediateDialog";
    public const int CountdownSeconds = 5;

    private bool done;
    private int shows;

    public required KelmButton CancelButton { get; init; }

    public required Label BattleCountText { get; init; }

    public required Label TimeOutText { get; init; }

    public override bool Overlay => true;

    protected override void Init() => CancelButton.RegisterAction(InteractionType.Click, Cancel, onlyOnInteractable: true);

    protected override void OnShow()
    {
        var properties = ShownProperties!;
        BattleCountText.Text = Text("STR_UI_MULTIPLAY_BATTLE_COUNT", "COUNT", properties.BattleCount, "TOTAL", properties.Options.NumberOfRepeats);
        done = false;
        CountDown(++shows).Forget();
    }

    // A countdown belongs to one show: a later show starts its own and the earlier one stops.
    private async Task CountDown(int show)
    {
        for (var left = CountdownSeconds; left > 0; left--)
        {
            TimeOutText.Text = Text("STR_UI_MULTIPLAY_TIMEOUT", "COUNTDOWN", left);
            await Clock.Delay(1);
            if (done || show != shows || !Exists)
            {
                return;
            }
        }

        done = true;
        ShownProperties?.OnTimeOut?.Invoke();
        await Close();
    }

    private Task Cancel()
    {
        if (done)
        {
            return Task.CompletedTask;
        }

        done = true;
        ShownProperties?.OnCancelMultiPlay?.Invoke();
        return Close();
    }

    private string Text(string key, params object[] values) => Context?.Text?.GetText(key, values) ?? key;

    /// <summary>Which battle of the run has just ended, and what the countdown's end and the cancel lead to.</summary>
    public sealed class Properties : Ui.Areas.IUIAreaProperties
    {
        public required int BattleCount { get; init; }

        public required MultiPlayOptions Options { get; init; }

        public Action? OnTimeOut { get; init; }

        public Action? OnCancelMultiPlay { get; init; }
    }
}
