/*
 * Keeps the look of a map tile in step with its lock and routes taps on it. Set stores the click
 * action, raises Refresh so that a listener can set the lock through the ILockable methods, and
 * may then force the coming-soon state. AwakeMe ties the button to RunClickAction, which runs the
 * stored action, and to CallUnlockAttempt, which hands the tile's title and long description to
 * the listeners of UnlockAttempt.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Map.Landing;

/// <summary>
/// One of the landing page's big map tiles (story, side missions, arena). A tap on an open tile leads to its map;
/// a tap on a locked one asks the locker to explain what opens it.
/// </summary>
public sealed class MapModePanelWidget : SceneGod, ILockable
{
    public required KelmButton Button { get; init; }

    public required SceneObject LockedLayer { get; init; }

    public required Label UnlockLabel { get; init; }

    public SceneObject? ComingSoonLabel { get; init; }

    public required SceneObject DescriptionLabel { get; init; }

    public required GrayScale Gray { get; init; }

    public MapModes MapModes { get; init; }

    public required string TitleStringID { get; init; }

    public required string DescriptionStringID { get; init; }

    public required string LongDescriptionStringID { get; init; }

    public event Action? Refresh;

    // Never raised: the tile's locker takes its feature id from the scene.
    public event Action<string>? SetID
    {
        add { }
        remove { }
    }

    public event Action<string, string, Sprite?>? UnlockAttempt;

    private Action? clickAction;

    /// <summary>
    /// Refresh comes first so that the coming-soon state, when asked for, overwrites whatever its
    /// listeners have just set on the tile. A null onClick is allowed and makes RunClickAction do
    /// nothing.
    /// </summary>
    public void Set(UIContext context, Action? onClick, bool showComingSoon)
    {
        Refresh?.Invoke();
        clickAction = onClick;
        if (showComingSoon)
        {
            UnlockLabel.Text = UiLookups.Text(context, "STR_UI_COMING_SOON");
            UnlockLabel.SceneObject.SetActive(true);
            LockedLayer.SetActive(true);
            Button.Interactable = false;
            Gray.Ratio = LandingPageButton.LockedGray;
        }

        // Read last, once the listeners and the coming-soon branch are done with the unlock label:
        // the description gives way whenever that label is switched on.
        DescriptionLabel.SetActive(!UnlockLabel.SceneObject.ActiveSelf);
    }

    public Task CallUnlockAttempt()
    {
        UnlockAttempt?.Invoke(UiLookups.Text(TitleStringID), UiLookups.Text(LongDescriptionStringID), null);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Moves four things together: the cover, the button, the requirement text and the gray. Ratio
    /// 0 gives the art its full colour back.
    /// </summary>
    public void LockableSet(bool locked)
    {
        LockedLayer.SetActive(locked);
        Button.Interactable = !locked;
        UnlockLabel.SceneObject.SetActive(locked);
        Gray.Ratio = locked ? LandingPageButton.LockedGray : 0;
    }

    public void LockableSetRequirement(string message) => UnlockLabel.Text = message;

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Button.RegisterAction(InteractionType.Click, RunClickAction, onlyOnInteractable: true);
        Button.RegisterAction(InteractionType.Click, CallUnlockAttempt, onlyOnInteractable: false);
    }

    private Task RunClickAction()
    {
        clickAction?.Invoke();
        return Task.CompletedTask;
    }
}
