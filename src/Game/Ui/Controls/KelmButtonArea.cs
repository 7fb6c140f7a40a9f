using PortKelm.Engine.Input;

namespace PortKelm.Game.Ui.Controls;

/// <summary>
/// A button-shaped hit area that hands its input to a linked button: clicks to the button's click handling,
/// everything else to its looks only.
/// </summary>
public class KelmButtonArea : KelmButton
{
    public KelmButton? RedirectToButton { get; set; }

    public override void OnPointerDown(PointerEvent e) => RedirectToButton?.ShowPress(e, down: true);

    public override void OnPointerUp(PointerEvent e) => RedirectToButton?.ShowPress(e, down: false);

    public override void OnPointerEnter(PointerEvent e) => RedirectToButton?.ShowHover(e, inside: true);

    public override void OnPointerExit(PointerEvent e) => RedirectToButton?.ShowHover(e, inside: false);

    public override void OnPointerClick(PointerEvent e) => Redirect();

    protected virtual void Redirect() => RedirectToButton?.HandlePointerClick();

    protected override void Awake()
    {
        RedirectToButton ??= SceneObject.GetComponentInParent<KelmButton>(includeInactive: true);
    }
}
