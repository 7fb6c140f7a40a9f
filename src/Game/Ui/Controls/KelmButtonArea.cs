using PortKelm.Engine.Input;

namespace PortKelm.Game.Ui.Controls;

/// <summary>
/// A button-shaped hit area that hands its input to a linked button: clicks to the button's click handling,
/// everything else to its looks only. An area that goes away under the pointer takes back the hover and the
/// press it showed, so the button is not left looking pressed or hovered.
/// </summary>
public class KelmButtonArea : KelmButton
{
    private KelmButton? hoverShownOn;
    private KelmButton? pressShownOn;

    public KelmButton? RedirectToButton { get; set; }

    public override void OnPointerDown(PointerEvent e) => PassPress(e, down: true);

    public override void OnPointerUp(PointerEvent e) => PassPress(e, down: false);

    public override void OnPointerEnter(PointerEvent e) => PassHover(e, inside: true);

    public override void OnPointerExit(PointerEvent e) => PassHover(e, inside: false);

    public override void OnPointerClick(PointerEvent e) => Redirect();

    protected virtual void Redirect() => RedirectToButton?.HandlePointerClick();

    protected override void Awake()
    {
        RedirectToButton ??= SceneObject.GetComponentInParent<KelmButton>(includeInactive: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var e = new PointerEvent();
        if (pressShownOn is { Exists: true } pressed)
        {
            pressed.ShowPress(e, down: false);
        }

        if (hoverShownOn is { Exists: true } hovered)
        {
            hovered.ShowHover(e, inside: false);
        }

        pressShownOn = hoverShownOn = null;
    }

    private void PassPress(PointerEvent e, bool down)
    {
        RedirectToButton?.ShowPress(e, down);
        pressShownOn = down ? RedirectToButton : null;
    }

    private void PassHover(PointerEvent e, bool inside)
    {
        RedirectToButton?.ShowHover(e, inside);
        hoverShownOn = inside ? RedirectToButton : null;
    }
}
