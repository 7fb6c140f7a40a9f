/*
 * Turns pointer events into a button's colours, edge, size and click. The pointer handlers only
 * set flags, and Update reads them each frame with Interactable and Selected to restyle Face and
 * Caption. A click goes straight to Clicked, and only while the button is unlocked and active.
 */
using System.Numerics;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen.Look;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>A slanted battle-screen button that answers hover, press and being switched off.</summary>
public sealed class BattleButton : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool hovered;
    private bool pressed;
    private float scale = 1;

    public required SlantedShape Face { get; init; }

    public SKColor Fill { get; set; } = BattlePalette.Panel;

    /// <summary>Marks the one button that stands for the current choice.</summary>
    public bool Selected { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The words on the button, dimmed while it is locked.</summary>
    public Engine.Widgets.Label? Caption { get; set; }

    public event Action? Clicked;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }

    public void OnPointerEnter(PointerEvent e) => hovered = true;

    public void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        // A press dragged off the button ends here, so it does not stay dark and shrunken if the
        // finger lifts elsewhere.
        pressed = false;
    }

    public void OnPointerDown(PointerEvent e) => pressed = true;

    public void OnPointerUp(PointerEvent e) => pressed = false;

    protected override void Update()
    {
        // Locked outranks pressed, and pressed outranks hovered.
        var fill = !Interactable ? Darker(Fill, 0.55f) : pressed ? Darker(Fill, 0.8f) : hovered ? Lighter(Fill) : Fill;
        Face.Color = fill;
        Face.Edge = Selected ? BattlePalette.Gold : hovered && Interactable ? BattlePalette.Text : BattlePalette.Edge;
        Face.EdgeWidth = Selected ? 6 : 3;
        if (Caption is not null)
        {
            Caption.Color = Caption.Color.WithAlpha(Interactable ? (byte)255 : (byte)90);
        }

        var wanted = pressed && Interactable ? 0.95f : Selected ? 1.04f : 1;
        // Closes part of the gap each frame: 1/60 s × 18 gives 0.3 of it. The clamp stops a frame
        // longer than 1/18 s from overshooting.
        scale += (wanted - scale) * Math.Clamp(Clock.UnscaledDeltaTime * 18, 0, 1);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private static SKColor Darker(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);

    /// <summary>
    /// The cap comes before the cast, since 250 + 24 = 274 would wrap to 18 as a byte.
    /// </summary>
    private static SKColor Lighter(SKColor c) => new((byte)Math.Min(255, c.Red + 24), (byte)Math.Min(255, c.Green + 24), (byte)Math.Min(255, c.Blue + 24), c.Alpha);
}
