using PortKelm.Core.Components;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Map.Landing;

/// <summary>
/// A big navigation button of the landing page, which a locker may hold shut: locked it is grey, shows its lock
/// and the requirement, and a tap on it does nothing.
/// </summary>
public sealed class LandingPageButton : SceneGod, ILockable
{
    public const float LockedGray = 0.7f;

    public required KelmButton Button { get; init; }

    public required SceneObject LockObject { get; init; }

    public required Label DetailText { get; init; }

    public required GrayScale Gray { get; init; }

    public event Action? Refresh;

    // Never raised: the locker of a landing button takes its id from the scene, and a locked one explains nothing.
    public event Action<string>? SetID
    {
        add { }
        remove { }
    }

    public event Action<string, string, Sprite?>? UnlockAttempt
    {
        add { }
        remove { }
    }

    public bool Locked { get; private set; }

    /// <summary>Asks the locker to judge again, when there is one.</summary>
    public void CallRefresh() => Refresh?.Invoke();

    public void LockableSet(bool locked)
    {
        Locked = locked;
        Button.Interactable = !locked;
        LockObject.SetActive(locked);
        DetailText.SceneObject.SetActive(locked);
        Gray.Ratio = locked ? LockedGray : 0;
    }

    public void LockableSetRequirement(string message) => DetailText.Text = message;

    protected override void StartMe()
    {
        base.StartMe();
        CallRefresh();
    }
}
