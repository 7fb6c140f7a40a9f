/*
 * Runs the dialog that levels up one gear piece, by a single attempt or an automatic series. Both
 * buttons go through ValidateCashBefore to TryPowerup, which awaits PoweringUp once or in a loop;
 * each completed attempt takes the piece from the profile again and refreshes its cost and stats.
 * Two flags steer this: waiting is true during a run and keeps the dialog open, and auto keeps the
 * loop going until it is cleared. OnShow sets the piece and resets both flags, so the handlers
 * depend on it having run.
 */
using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Texts;

namespace PortKelm.Game.Screens.Gear.Powerup;

/// <summary>
/// Raises one gear piece a level at a time: each paid attempt fills the bar, then a success or failure mark rises
/// and fades. Auto repeats attempts up to the next multiple of four levels while the cash lasts.
/// </summary>
public sealed class GearPowerupDialogController : BaseModalDialogController<GearPowerupDialogView, GearPowerupDialogController.Parameters>
{
    public const string AreaId = "GearPowerupDialog";

    /// <summary>How high the effect rises, in reference units (up is towards smaller y).</summary>
    private const float EffectRise = 100;
    /// <summary>
    /// Progress gained per unit of clock time: at 2, an effect is over after half a unit.
    /// </summary>
    private const float EffectSpeed = 2;
    private const double EffectStep = 0.01;

    // The arrow from what the piece gives now to what the next level gives, drawn rather than typed.
    private const string NextLevelArrow = "<sprite name=\"Ui/ArrowRight\"> ";

    private bool waiting;
    private bool auto;
    /// <summary>
    /// Set when an automatic run starts, and 0 from OnShow until then.
    /// </summary>
    private int targetLevel;
    /// <summary>
    /// The cost of the next attempt, renewed by RefreshStats; the cash checks compare against it.
    /// </summary>
    private int currentSCPrice;
    private GearInfo piece = null!;

    public override bool Overlay => true;

    public bool Waiting => waiting;

    public bool Auto => auto;

    public int TargetLevel => targetLevel;

    /// <summary>The level the automatic mode aims at from a level: the next multiple of four above it, at most the top.</summary>
    public static int AutoTarget(int level) => Math.Min(GearTools.MAX_LEVEL, (level / 4 * 4) + 4);

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, TryClose, onlyOnInteractable: true);
        // Cancelling skips the cash check, so a series can still be stopped when the cash no
        // longer covers another attempt.
        View.AutoButton.RegisterAction(InteractionType.Click, () => auto ? AutoOrCancel() : ValidateCashBefore(AutoOrCancel), onlyOnInteractable: true);
        View.PowerupButton.RegisterAction(InteractionType.Click, () => ValidateCashBefore(TryPowerup), onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        piece = ShownProperties!.GearInfo;
        View.PowerupBar.SetValueImmediately(0, 1);
        View.InfoBlock.Populate(Context!.World!, piece);
        View.AutoPowerLabel.SceneObject.SetActive(false);
        View.SuccessEffect.SetActive(false);
        View.FailEffect.SetActive(false);
        targetLevel = 0;
        auto = false;
        waiting = false;
        // Needs the piece set above, and fills in the price that the first press is checked
        // against.
        RefreshStats();
        RefreshButtons();
        UpdateAutoButtonLabel();
        View.UserSC.Set(Context, Context.User!.SC, CurrencyType.SC, 0);
        View.UserSC.StartListening();
    }

    protected override void OnHide()
    {
        base.OnHide();
        View.UserSC.StopListening();
    }

    public void RefreshStats()
    {
        currentSCPrice = Tools.GetEnhanceCost(piece);
        View.CurrentCost.Set(Context!, currentSCPrice, CurrencyType.SC, 0);
        View.InfoBlock.Populate(Context!.World!, piece);
        var growing = piece.Level < GearTools.MAX_LEVEL;
        View.NextUpgradeValue.SceneObject.SetActive(growing);
        // At the top level there is no next level to preview, so both labels are hidden and the
        // preview is never asked for.
        if (!growing)
        {
            View.UpgradeChanceLabel.SceneObject.SetActive(false);
            return;
        }

        var (stat, amount) = Tools.GetLevelUpPreview(piece);
        View.NextUpgradeValue.Text = NextLevelArrow + Tools.GetStat(stat, amount);
        View.UpgradeChanceLabel.SceneObject.SetActive(true);
        View.UpgradeChanceLabel.Text = Tools.GetEnhanceChanceText(piece);
    }

    public void RefreshButtons()
    {
        var growing = piece.Level < GearTools.MAX_LEVEL;
        View.PowerupButton.Interactable = growing;
        View.AutoButton.Interactable = growing;
    }

    public void UpdateAutoButtonLabel()
    {
        View.AutoButtonLabel.Text = UiLookups.Text(auto ? "STR_UI_CANCEL" : "STR_UI_AUTO_POWER_UP");
        View.AutoPowerLabel.SceneObject.SetActive(auto);
        if (auto)
        {
            View.AutoPowerLabel.Text = UiLookups.Text("STR_UI_AUTO_POWERING", "X", targetLevel);
        }
    }

    public async Task ValidateCashBefore(Func<Task> action)
    {
        // Cash equal to the price is enough. When it falls short the action is dropped, not
        // resumed after the shop, so the player has to press again.
        if (Context!.User!.SC < currentSCPrice)
        {
            Ui.ShowConfirmMessage(
                UiLookups.Text("STR_UI_NOT_ENOUGH_SC") + " " + UiLookups.Text("STR_UI_DO_YOU_WANT_TO_GET_SOME_MORE"),
                () =>
                {
                    Ui.Show("ThinCashShopDialog");
                    return Task.CompletedTask;
                });
            return;
        }

        await action();
    }

    public async Task AutoOrCancel()
    {
        // During a run a press can only cancel. Clearing auto lets the attempt under way finish
        // and stops the loop before the next one; the button stays off until RefreshButtons at the
        // end of the run. During a single attempt auto is false and the press does nothing.
        if (waiting)
        {
            if (auto)
            {
                auto = false;
                View.AutoButton.Interactable = false;
            }

            return;
        }

        auto = !auto;
        if (!auto)
        {
            View.AutoButton.Interactable = false;
            return;
        }

        // Integer division drops the remainder: level 5 gives 4 + 4 = 8, and level 8 gives 12,
        // with the top level as the cap. It is fixed before the run, because taking it again at
        // level 8 would move the goal.
        targetLevel = AutoTarget(piece.Level);
        // Auto must already be true here, since TryPowerup reads it to choose between the loop and
        // one attempt.
        await TryPowerup();
        UpdateAutoButtonLabel();
    }

    public async Task TryPowerup()
    {
        waiting = true;
        View.PowerupButton.Interactable = false;
        if (auto)
        {
            UpdateAutoButtonLabel();
            // PoweringUp renews the piece and the price, so each round tests current values. From
            // level 5 to 8 takes three successes, and failed attempts only add rounds.
            while (auto && piece.Level < targetLevel && Context!.User!.SC >= currentSCPrice)
            {
                await PoweringUp();
            }

            // Cleared whichever condition ended the loop, so the label goes back to offering a new
            // series.
            auto = false;
            UpdateAutoButtonLabel();
        }
        else
        {
            // Turned off because a single attempt cannot be cancelled.
            View.AutoButton.Interactable = false;
            await PoweringUp();
        }

        // Turns both buttons back on unless the piece has reached the top level.
        RefreshButtons();
        waiting = false;
    }

    public Task TryClose()
    {
        if (!waiting && !auto)
        {
            Close();
        }

        ShownProperties?.OnClose?.Invoke();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The effect is not awaited, so the next automatic attempt need not wait for the mark to fade.
    /// </summary>
    public void LaunchEffect(bool success) => _ = EnhanceEffect(success ? View.SuccessEffect : View.FailEffect);

    public static async Task EnhanceEffect(SceneObject effect)
    {
        effect.SetActive(true);
        var transform = effect.Transform;
        // Put back at the end; otherwise each run would start 100 units higher than the last.
        var home = transform.LocalPosition;
        var group = effect.GetComponent<CanvasGroup>();
        var progress = 0f;
        // Nobody waits for this task, so the object may be destroyed between steps; it is checked
        // each round and again before the reset.
        while (progress < 1 && effect.Exists)
        {
            progress += Clock.DeltaTime * EffectSpeed;
            // The last step can overshoot, and past 1 the sine below would turn negative.
            var t = Math.Clamp(progress, 0, 1);
            transform.LocalPosition = new Vector3(home.X, home.Y - (EffectRise * t), home.Z);
            // Half a sine wave: alpha is 0 at the start, 1 at t = 0.5 and 0 again at the end.
            group?.Alpha = MathF.Sin(t * MathF.PI);
            await Clock.Delay(EffectStep);
        }

        if (effect.Exists)
        {
            transform.LocalPosition = home;
            effect.SetActive(false);
        }
    }

    private static IGearTools Tools => ServiceLocator.GetService<IGearTools>();

    private static Ui.Manager.IUi Ui => ServiceLocator.GetService<Ui.Manager.IUi>();

    private async Task PoweringUp()
    {
        View.PowerupBar.SetValueImmediately(0, 1);
        // The fill starts before the request and is awaited after it, so the two overlap and the
        // outcome shows only when both are done.
        var fill = View.PowerupBar.SetValue(1, 1, instant: false);
        var actions = ServiceLocator.GetService<IUserActions>();
        actions.EnableTouchDuringNextRequest = true;
        var result = await actions.LevelUpGearAsync(piece.Id);
        await fill;
        // Without a result no mark is shown and the piece, cost and stats stay as they were.
        if (result is null)
        {
            return;
        }

        // Looked up again by id so that level and cost follow the profile; if it is not found, the
        // old piece stays.
        if (Context!.User!.Gear.TryGetValue(piece.Id, out var fresh))
        {
            piece = fresh;
        }

        LaunchEffect(result.LevelUpSuccess);
        // Must come after the piece is replaced, because cost, preview and chance are all worked
        // out from it.
        RefreshStats();
    }

    /// <summary>The piece to raise and who hears Back.</summary>
    public sealed class Parameters : IUIAreaProperties
    {
        public required GearInfo GearInfo { get; init; }

        public Action? OnClose { get; init; }
    }
}
