using System.Numerics;
using PortKelm.Core.Audio;
using PortKelm.Core.Bus;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Engine.Input;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Actions.Session;
using SkiaSharp;

namespace PortKelm.Game.Ui.Controls;

/// <summary>
/// The game's button. Screens never derive from it: they register asynchronous actions for pointer down, up,
/// every frame of a hold, and click, each with a condition on the press (how long, how far, whether the button
/// must be interactable), so one button can tell a tap from a long press. It also owns the gray look with its
/// click protection, sprite swapping by state, a notification dot and the click sound.
/// </summary>
public class KelmButton : Selectable, IPointerClickHandler
{
    /// <summary>How long a protected button swallows clicks after it turned gray.</summary>
    public const float GrayProtectionSeconds = 2f;

    private const int RepeatIntervalMs = 500;
    private static readonly SKColor GrayTint = new(0x80, 0x80, 0x80);

    private readonly Dictionary<Engine.Canvas.Graphic, SKColor> imageColors = [];
    private Label[] texts = [];
    private Image? notificationDot;
    private double disableUntilTime;
    private Vector2 previousPosition;

    public List<ActionInstruction> OnDown { get; } = [];

    public List<ActionInstruction> OnUp { get; } = [];

    public List<ActionInstruction> OnHold { get; } = [];

    public List<ActionInstruction> OnClick { get; } = [];

    public KelmButtonSpriteCollection Sprites { get; init; } = new();

    /// <summary>The sound of a click; empty plays the default click.</summary>
    public string ClickClipName { get; set; } = string.Empty;

    /// <summary>The image whose sprite is swapped; the image on the button's own object when not set.</summary>
    public Image? TargetImage { get; set; }

    public bool GrayClickProtection { get; set; }

    /// <summary>A press clicks the button again every half second until release or gray.</summary>
    public bool PointerDownClicking { get; set; }

    public bool DisableClickingSound { get; set; }

    /// <summary>Further graphics tinted with the button when it turns gray.</summary>
    public IReadOnlyList<Engine.Canvas.Graphic> Images { get; init; } = [];

    public bool Grayed { get; private set; }

    /// <summary>The unscaled clock time at which the last press on the button began.</summary>
    public double PressStartedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Asked with the press's start time before a press completed over the button clicks it; none takes every press.</summary>
    public Func<double, bool>? AcceptsPress { get; set; }

    public bool Holding { get; private set; }

    /// <summary>Scaled seconds of the current or last press.</summary>
    public float HoldingTime { get; private set; }

    /// <summary>Path length in window pixels of the current or last press.</summary>
    public float DragDistance { get; private set; }

    public void RegisterAction(InteractionType type, Func<Task> action, bool onlyOnInteractable) =>
        RegisterAction(type, new ActionInstruction(action, ActionCondition.Any(onlyOnInteractable)));

    public void RegisterAction(InteractionType type, Func<Task> action, ActionCondition condition) =>
        RegisterAction(type, new ActionInstruction(action, condition));

    public void RegisterAction(InteractionType type, ActionInstruction instruction)
    {
        if (!HasInstruction(type, instruction))
        {
            ListOf(type).Add(instruction);
        }
    }

    public bool HasInstruction(InteractionType type, ActionInstruction instruction) => ListOf(type).Contains(instruction);

    public void UnregisterAction(InteractionType type, ActionInstruction instruction) => ListOf(type).Remove(instruction);

    public void UnregisterAction(InteractionType type, Func<Task> action) => ListOf(type).RemoveAll(i => i.Action.Equals(action));

    public void UnregisterAllActions()
    {
        OnClick.Clear();
        OnHold.Clear();
        OnDown.Clear();
        OnUp.Clear();
    }

    /// <summary>
    /// Turns the gray look on or off; turning gray opens the click protection window. Whether the button stays
    /// interactable is set apart, so a gray button can still take clicks.
    /// </summary>
    public void SetGray(bool gray, bool active)
    {
        if (!Grayed && gray)
        {
            disableUntilTime = Clock.UnscaledTime + GrayProtectionSeconds;
        }

        Grayed = gray;
        if (Sprites.For(ButtonSpriteState.Active) is not null && Sprites.For(ButtonSpriteState.Passive) is not null)
        {
            SetSprite(gray ? ButtonSpriteState.Passive : ButtonSpriteState.Active);
        }
        else
        {
            SetImagesColor(gray ? GrayTint : SKColors.White);
        }

        Interactable = active;
    }

    public void SetActive(bool active)
    {
        SetGray(!active, active);
        Interactable = active;
    }

    public void SetSprite(ButtonSpriteState state)
    {
        if (TargetImage is { } image && Sprites.For(state) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }

    public void SetText(string text)
    {
        if (texts.Length > 0)
        {
            texts[0].Text = text;
        }
    }

    /// <summary>Shows or hides the notification dot, made from its template on first show.</summary>
    public void SetNotificationDot(bool show)
    {
        if (notificationDot is null)
        {
            if (!show)
            {
                return;
            }

            NotificationDot.Register();
            notificationDot = EngineContext.Current.Templates.Instantiate<Image>(Paths.NotificationDot, SceneObject);
        }

        notificationDot.SceneObject.SetActive(show);
    }

    public void SetImagesColor(SKColor colour)
    {
        foreach (var (image, normal) in imageColors)
        {
            image.Color = Multiply(normal, colour);
        }
    }

    /// <summary>Records the present colour of every tinted image as its normal colour.</summary>
    public void ReassignColors()
    {
        foreach (var image in Images)
        {
            imageColors[image] = image.Color;
        }
    }

    public void ResetHold()
    {
        Holding = false;
        HoldingTime = 0;
    }

    /// <summary>A click as the player makes it: swallowed while a protected button's gray window is open.</summary>
    public Task ClickAction()
    {
        if (GrayClickProtection && Clock.UnscaledTime < disableUntilTime)
        {
            return Task.CompletedTask;
        }

        return PerformClickActionAsync();
    }

    /// <summary>Runs the click actions and asks for the click sound, without the gray protection.</summary>
    public async Task PerformClickActionAsync()
    {
        await RunList(OnClick);
        if (IsInteractable && !DisableClickingSound)
        {
            Signals.Get<UIButtonClickSignal>().Dispatch(ClickClipName, null);
        }
    }

    public void PerformClickAction() => PerformClickActionAsync().Forget();

    public Task PerformDownAction()
    {
        Holding = true;
        DragDistance = 0;
        HoldingTime = 0;
        return RunList(OnDown);
    }

    public Task PerformUpAction()
    {
        Holding = false;
        return RunList(OnUp);
    }

    public Task PerformHoldAction()
    {
        HoldingTime += Clock.DeltaTime;
        if (PointerInput.Current.Touch is { } touch)
        {
            DragDistance += Vector2.Distance(touch.Position, previousPosition);
            previousPosition = touch.Position;
        }

        return RunList(OnHold);
    }

    public Task ProcessAction(ActionInstruction instruction) =>
        MeetingConditions(instruction.Condition) ? instruction.Action() : Task.CompletedTask;

    public bool MeetingConditions(ActionCondition condition) => condition.Admits(HoldingTime, DragDistance, IsInteractable);

    /// <summary>Clicks again every half second from a press until the button is released, turns gray or goes away.</summary>
    public async Task ContinuousClickAsync(PointerEvent press)
    {
        var log = Dbg.Get();
        log.LogInfo("ContinuousClickAsync - start");
        await Clock.Delay(RepeatIntervalMs / 1000.0, unscaledTime: true);
        while (!Grayed && Holding)
        {
            log.LogInfo("ContinuousClickAsync - loop");
            await ClickAction();
            await Clock.Delay(RepeatIntervalMs / 1000.0, unscaledTime: true);
        }
    }

    public override void OnPointerDown(PointerEvent e)
    {
        PressStartedAt = Clock.UnscaledTime;
        base.OnPointerDown(e);
        previousPosition = e.Position;
        PerformDownAction().Forget();
        if (PointerDownClicking)
        {
            ContinuousClickAsync(e).Forget();
        }
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        PerformUpAction().Forget();
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (AcceptsPress?.Invoke(PressStartedAt) != false)
        {
            HandlePointerClick();
        }
    }

    /// <summary>Shows a press or its release on the button's looks alone: no actions, no hold tracking.</summary>
    public void ShowPress(PointerEvent e, bool down)
    {
        if (down)
        {
            base.OnPointerDown(e);
        }
        else
        {
            base.OnPointerUp(e);
        }
    }

    /// <summary>Shows the pointer coming over the button or leaving it, on its looks alone.</summary>
    public void ShowHover(PointerEvent e, bool inside)
    {
        if (inside)
        {
            base.OnPointerEnter(e);
        }
        else
        {
            base.OnPointerExit(e);
        }
    }

    /// <summary>Starts the protected click handling, as a completed press over the button does.</summary>
    public void HandlePointerClick() => ClickAction().Forget();

    protected override void Awake()
    {
        base.Awake();
        TargetImage ??= SceneObject.GetComponent<Image>();
        texts = [.. SceneObject.GetComponentsInChildren<Label>(includeInactive: true)];
        ReassignColors();
    }

    protected override void Update()
    {
        if (Holding)
        {
            PerformHoldAction().Forget();
        }
    }

    protected override void OnDestroy() => Grayed = true;

    private List<ActionInstruction> ListOf(InteractionType type) => type switch
    {
        InteractionType.Down => OnDown,
        InteractionType.Up => OnUp,
        InteractionType.Hold => OnHold,
        _ => OnClick,
    };

    // A copy is run, so actions may change the lists while they run; a failing action ends the run.
    private async Task RunList(List<ActionInstruction> list)
    {
        foreach (var instruction in list.ToArray())
        {
            await ProcessAction(instruction);
        }
    }

    private static SKColor Multiply(SKColor a, SKColor b) =>
        new((byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));
}
