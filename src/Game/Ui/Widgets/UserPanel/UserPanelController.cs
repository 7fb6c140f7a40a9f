/*
 * Drives the player's badge through its view. Init wires the buttons once the context is there,
 * OnShow writes the present level and experience and starts listening for level changes, and
 * OnHide stops listening. While shown, each signal moves the bar towards the user's current
 * experience.
 */
using PortKelm.Core.Bus;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Signals;

namespace PortKelm.Game.Ui.Widgets.UserPanel;

/// <summary>The area "UserHUD": the player's level and experience, following level changes while shown.</summary>
public sealed class UserPanelController : BaseUIAreaController<UserPanelView>, IUIPanelController
{
    public const string AreaId = "UserHUD";

    /// <summary>The test-profile tool that completes the next mission, where one is installed.</summary>
    public Func<Task>? CompleteNextMission { get; set; }

    /// <summary>The test-profile tool that skips time, where one is installed.</summary>
    public Func<Task>? SkipTime { get; set; }

    public void Show(string id) => Context!.Manager.Show(id);

    public Task OpenOptions()
    {
        Show("OptionsDialog");
        return Task.CompletedTask;
    }

    public void OnUserLevelChanged(bool levelRose, int experience)
    {
        var user = Context!.User!;
        // The table starts at 0 and levels at 1, so level 12 reads entry 11.
        var full = Context.World!.playerLevels.Xp[user.Level - 1];
        if (levelRose)
        {
            View.Level.Text = UIUtils.Format(user.Level);
        }
        else
        {
            View.XpBar.SetValueImmediately(0, full);
        }

        // The handler does not wait for the bar to finish moving.
        View.XpBar.SetValue(user.XP, full, instant: false).Forget();
    }

    protected override void Init()
    {
        base.Init();
        // The tools are read here once, so they must be set before Init; one set later gets no
        // button action.
        var test = Context!.User!.Test;
        View.CheatPanel.SetActive(test);
        if (test)
        {
            Register(View.MissionCompleteButton, CompleteNextMission);
            Register(View.TimeSkipButton, SkipTime);
        }

        View.OptionsButton.RegisterAction(InteractionType.Click, OpenOptions, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var user = Context!.User!;
        View.Level.Text = UIUtils.Format(user.Level);
        // Set without animation, so the panel opens on the present state instead of filling up to
        // it.
        View.XpBar.SetValueImmediately(user.XP, Context.World!.playerLevels.Xp[user.Level - 1]);
        Signals.Get<UserLevelChangedSignal>().AddListener(OnUserLevelChanged);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Must name the same method as OnShow, since the listener is matched by delegate equality;
        // otherwise each showing would add another listener.
        Signals.Get<UserLevelChangedSignal>().RemoveListener(OnUserLevelChanged);
    }

    /// <summary>
    /// A missing tool leaves its button without an action rather than failing.
    /// </summary>
    private static void Register(KelmButton button, Func<Task>? tool)
    {
        if (tool is not null)
        {
            button.RegisterAction(InteractionType.Click, tool, onlyOnInteractable: true);
        }
    }
}
