using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Ui.Layers;

/// <summary>
/// The layer of dialogs. It keeps the shown dialogs as a history, bottom to top, and derives from it which
/// dialogs a full dialog covers (sent to the background: not drawn, not interactive), the sorting order of
/// every dialog, and a shared shadow under the top dialogs.
/// </summary>
public sealed class DialogLayerController : BaseUILayerController<IUIDialogController>
{
    private readonly List<IUIDialogController> history = [];
    private UiCanvas? shadowCanvas;
    private CanvasGroup? shadowGroup;
    private Graphic? shadowImage;
    private float shadowMax;
    private float currentShadowState;

    public int BaseSortingOrder { get; init; } = 1;

    public int ModalSortingBonus { get; init; } = 100;

    /// <summary>The shadow: a canvas with a picture on itself or below it.</summary>
    public SceneObject? ShadowLayer { get; init; }

    /// <summary>How fast the shadow moves between off and full, per second.</summary>
    public float ShadowLayerSpeed { get; init; } = 2;

    /// <summary>The shown dialogs, bottom first.</summary>
    public IReadOnlyList<IUIDialogController> History => history;

    /// <summary>
    /// Shown dialogs that ask for the shadow. With none, a shadow still fading out only dims: it leaves the taps
    /// to what lies beneath.
    /// </summary>
    public int ShadowCount
    {
        get;
        private set
        {
            field = value;
            shadowGroup?.BlocksPointer = value >= 1;
        }
    }

    public override async Task ShowAreaAsync<TProperties>(IUIDialogController dialog, UIContext context, TProperties? properties)
        where TProperties : class
    {
        if (dialog.IsVisible)
        {
            if (dialog.InBackground)
            {
                dialog.ReturnFromBackground(true);
            }

            history.Remove(dialog);
            history.Add(dialog);
            RecomputeSortingOrders();
        }
        else
        {
            history.Add(dialog);
            if (!dialog.NoShadow)
            {
                ShadowCount++;
            }

            RecomputeSortingOrders();
            await dialog.ShowAsync(context, properties);
        }

        if (!dialog.Overlay)
        {
            SendBeneathToBackground(dialog);
        }
    }

    public override async Task HideAreaAsync(IUIDialogController dialog, bool immediately)
    {
        if (!dialog.IsVisible)
        {
            return;
        }

        if (!dialog.InBackground && !dialog.Overlay)
        {
            ReturnCovered(dialog);
        }

        if (!dialog.NoShadow)
        {
            ShadowCount = Math.Max(0, ShadowCount - 1);
        }

        if (immediately)
        {
            dialog.Hide();
        }
        else
        {
            await dialog.HideAsync();
        }

        history.Remove(dialog);
        RecomputeSortingOrders();
    }

    // The loading screen stays on screen through a hide of everything, though it leaves the history.
    public override void HideAll()
    {
        foreach (var dialog in history.Where(d => d is not LoadingScreenController).ToList())
        {
            dialog.Hide();
        }

        history.Clear();
        ShadowCount = 0;
        RecomputeSortingOrders();
    }

    public override async Task HideAllAsync()
    {
        var taken = history.Where(d => d is not LoadingScreenController).ToList();
        history.Clear();
        await Task.WhenAll(taken.Select(d => d.HideAsync()));
        ShadowCount = 0;
        RecomputeSortingOrders();
    }

    protected override void AwakeMe()
    {
        if (ShadowLayer is not null)
        {
            shadowCanvas = ShadowLayer.GetComponent<UiCanvas>();
            shadowGroup = ShadowLayer.GetOrAddComponent<CanvasGroup>();
            shadowGroup.BlocksPointer = false;
            shadowImage = ShadowLayer.GetComponentInChildren<Image>(includeInactive: true);
            shadowMax = (shadowImage?.Color.Alpha ?? 0) / 255f;
            SetShadow(0);
        }
    }

    protected override void Update()
    {
        if (ShadowCount >= 1 && currentShadowState < 1)
        {
            if (currentShadowState == 0 && shadowCanvas is not null)
            {
                shadowCanvas.Enabled = true;
            }

            SetShadow(Math.Min(1, currentShadowState + (Clock.DeltaTime * ShadowLayerSpeed)));
        }
        else if (ShadowCount <= 0 && currentShadowState > 0)
        {
            SetShadow(Math.Max(0, currentShadowState - (Clock.DeltaTime * ShadowLayerSpeed)));
        }
    }

    /// <summary>
    /// Sends what lies beneath a dialog that finished showing to the background. A dialog closed during its
    /// in-transition covers nothing, and one that an overlay arrived over still covers only what is beneath it.
    /// </summary>
    private void SendBeneathToBackground(IUIDialogController dialog)
    {
        var index = history.LastIndexOf(dialog);
        if (!dialog.IsVisible || index < 0)
        {
            return;
        }

        for (var i = 0; i < index; i++)
        {
            if (!history[i].InBackground && !ReferenceEquals(history[i], dialog))
            {
                history[i].MoveToBackground();
            }
        }
    }

    // Overlays between the hidden dialog and the full dialog it covered come back too.
    private void ReturnCovered(IUIDialogController dialog)
    {
        for (var i = history.IndexOf(dialog) - 1; i >= 0; i--)
        {
            history[i].ReturnFromBackground(true);
            if (!history[i].Overlay)
            {
                break;
            }
        }
    }

    private void RecomputeSortingOrders()
    {
        var bonus = 0;
        for (var j = 0; j < history.Count; j++)
        {
            if (history[j].Modal)
            {
                bonus = ModalSortingBonus;
            }

            history[j].SortingOrder = BaseSortingOrder + j + bonus + (j == history.Count - 1 ? 1 : 0);
        }

        var shadowed = history.LastOrDefault(d => !d.NoShadow);
        if (shadowed is not null && shadowCanvas is not null)
        {
            shadowCanvas.SortingOrder = shadowed.SortingOrder - 1;
        }
    }

    private void SetShadow(float state)
    {
        currentShadowState = state;
        if (shadowImage is not null)
        {
            shadowImage.Color = shadowImage.Color.WithAlpha((byte)Math.Round(state * shadowMax * 255));
        }

        if (state == 0 && shadowCanvas is not null)
        {
            shadowCanvas.Enabled = false;
        }
    }
}
