using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Engine.World;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Map.Landing;

/// <summary>
/// A big navigation button of the landing page, which a locker may hold shut: locked it is grey, shows its lock
/// and the requirement, and a tap on it opens nothing but makes the requirement jump, so the tap is answered.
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

    /// <summary>How many taps on the locked button have been answered by the requirement's jump.</summary>
    public int Nudges { get; private set; }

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

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Button.RegisterAction(InteractionType.Click, Nudge, onlyOnInteractable: false);
    }

    protected override void StartMe()
    {
        base.StartMe();
        CallRefresh();
    }

    // The requirement swells and the lock rocks for a moment: what opens the button, said where the player looked.
    private async Task Nudge()
    {
        if (!Locked)
        {
            return;
        }

        Nudges++;
        const double seconds = 0.4;
        var text = DetailText.Transform;
        var mark = LockObject.Transform;
        for (var t = 0.0; t < seconds && SceneObject.Exists; t += Clock.UnscaledDeltaTime)
        {
            var p = (float)(t / seconds);
            var swell = 1 + (0.25f * MathF.Sin(p * MathF.PI));
            text.LocalScale = new Vector3(swell, swell, 1);
            mark.LocalRotation = Rotations.FromEulerDegrees(new Vector3(0, 0, 18 * MathF.Sin(p * MathF.PI * 4) * (1 - p)));
            await Clock.NextFrame();
        }

        text.LocalScale = Vector3.One;
        mark.LocalRotation = Quaternion.Identity;
    }
}
