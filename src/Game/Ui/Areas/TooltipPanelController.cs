using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Areas;

/// <summary>
/// A panel that closes when the player presses outside its frame. The release of the press that opened it
/// does not count.
/// </summary>
public abstract class TooltipPanelController<TView, TProperties> : BaseUIAreaController<TView, TProperties>, IUIPanelController
    where TView : class
    where TProperties : class, IUIAreaProperties
{
    private bool waitForClick;

    public required RectTransform ToolTipFrame { get; init; }

    public KelmButton? CloseButton { get; init; }

    public Task Close()
    {
        Context?.Manager.Hide(Id, immediately: false);
        return Task.CompletedTask;
    }

    /// <summary>Asks for the hide while a press lies outside the frame, once the opening press is over.</summary>
    public void CloseOnClick(RectTransform frame)
    {
        if (PointerInput.Current.Touch is not { } touch)
        {
            return;
        }

        if (touch.Released && waitForClick)
        {
            waitForClick = false;
        }
        else if ((touch.Pressed || !touch.Released) && !waitForClick && !Contains(frame, touch.Position))
        {
            Context?.Manager.Hide(Id, immediately: false);
        }
    }

    protected override void Init() => CloseButton?.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);

    protected override void OnShow() => waitForClick = true;

    protected override void Update() => CloseOnClick(ToolTipFrame);

    private static bool Contains(RectTransform frame, System.Numerics.Vector2 screen)
    {
        var canvasPoint = CanvasSystem.Current.Screen.ToCanvas(screen);
        var local = frame.InverseTransformPoint(new System.Numerics.Vector3(canvasPoint, 0));
        return frame.ContainsLocal(new System.Numerics.Vector2(local.X, local.Y));
    }
}
