using System.Numerics;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Unlocks;
using PortKelm.Rules.Data.World;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>A slanted battle-screen button that answers hover, press and being switched off.</summary>
public sealed class BattleControlButton : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How long a press lasts before it counts as a hold.</summary>
    public const float HoldSeconds = 0.2f;

    private bool hovered;
    private bool pressed;
    private bool holding;
    private float pressedFor;
    private float scale = 1;

    public required SlantedShape Face { get; init; }

    public SKColor Fill { get; set; } = BattlePalette.Panel;

    /// <summary>Marks the one button that stands for the current choice.</summary>
    public bool Selected { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The feature id of the world's unlock that gates this button; an id the world does not list never locks.</summary>
    public string? ID { get; set; }

    /// <summary>The words on the button, dimmed while it is locked.</summary>
    public Engine.Widgets.Label? Caption { get; set; }

    public event Action? Clicked;

    /// <summary>A press held past <see cref="HoldSeconds"/>, locked or not.</summary>
    public event Action? Held;

    /// <summary>The end of any press, locked or not.</summary>
    public event Action? Released;

    /// <summary>Locks the button while the battle forbids it or the player has not yet opened its feature.</summary>
    public void RefreshLockedState(bool lockedByLogic, WorldData world, IUserData user) =>
        Interactable = !(lockedByLogic || ShouldLock(world, user));

    /// <summary>Looks the feature up again once the player's progress has moved: only the feature locks the button now.</summary>
    public void OnRefresh(WorldData world, IUserData user) => Interactable = !ShouldLock(world, user);

    public bool ShouldLock(WorldData world, IUserData user) => ID is not null && world.IsFeatureLocked(ID, user);

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }

    public void OnPointerEnter(PointerEvent e) => hovered = true;

    public void OnPointerExit(PointerEvent e) => hovered = false;

    public void OnPointerDown(PointerEvent e)
    {
        pressed = true;
        pressedFor = 0;
    }

    public void OnPointerUp(PointerEvent e)
    {
        pressed = false;
        holding = false;
        Released?.Invoke();
    }

    protected override void Update()
    {
        if (pressed && !holding && (pressedFor += Clock.UnscaledDeltaTime) >= HoldSeconds)
        {
            holding = true;
            Held?.Invoke();
        }

        var fill = !Interactable ? Darker(Fill, 0.55f) : pressed ? Darker(Fill, 0.8f) : hovered ? Lighter(Fill) : Fill;
        Face.Color = fill;
        Face.Edge = Selected ? BattlePalette.Gold : hovered && Interactable ? BattlePalette.Text : BattlePalette.Edge;
        Face.EdgeWidth = Selected ? 6 : 3;
        if (Caption is not null)
        {
            Caption.Color = Caption.Color.WithAlpha(Interactable ? (byte)255 : (byte)90);
        }

        var wanted = pressed && Interactable ? 0.95f : Selected ? 1.04f : 1;
        scale += (wanted - scale) * Math.Clamp(Clock.UnscaledDeltaTime * 18, 0, 1);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private static SKColor Darker(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);

    private static SKColor Lighter(SKColor c) => new((byte)Math.Min(255, c.Red + 24), (byte)Math.Min(255, c.Green + 24), (byte)Math.Min(255, c.Blue + 24), c.Alpha);
}
