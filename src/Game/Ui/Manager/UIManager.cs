using PortKelm.Core.Components;
using PortKelm.Core.Localization;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Core.Tools;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Layers;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Actions.Session;

namespace PortKelm.Game.Ui.Manager;

/// <summary>
/// Shows and hides the screen areas by id, on its three layers: dialogs go to the dialog layer, panels to the
/// panel layer; tutorials are only parented under the tutorial layer. It also runs the loading screen, the
/// touch block, the two standard messages and the register of active flows. Its object is named "UIManager"
/// and survives scene loads, and the areas lie below it, so tutorial steps can find buttons by path.
/// </summary>
public sealed class UIManager : SceneGod, IUi
{
    public const string ObjectName = "UIManager";
    public const string CanvasTag = "Canvas";
    public const string LoadingScreenId = "LoadingScreen";
    public const string MessageDialogId = "MessageDialog";
    public const string ConfirmMessageDialogId = "ConfirmMessageDialog";

    /// <summary>
    /// The frames whose pace the loading screen waits for before it lifts, the frame that asks counting as the
    /// first: a scene set up in that frame is drawn under it this many frames less one.
    /// </summary>
    public const int StableFrames = 5;

    private readonly Dictionary<string, IUIAreaController> controllerCache = [];
    private readonly Dictionary<Type, IUIFlowControl> activeFlows = [];

    public required DialogLayerController DialogLayer { get; init; }

    public required PanelLayerController PanelLayer { get; init; }

    public required TutorialLayerController TutorialLayer { get; init; }

    public required TraitColorSetup TraitSetup { get; init; }

    /// <summary>A full-screen object that swallows every touch while it is active.</summary>
    public required SceneObject TouchBlockLayer { get; init; }

    public bool IsLoadingScreenShown { get; private set; }

    public event Action<string>? OnAreaHidden;

    /// <summary>The area with this id: from the cache, or else found under this object and cached.</summary>
    public IUIAreaController? GetController(string id)
    {
        if (controllerCache.TryGetValue(id, out var known))
        {
            return known;
        }

        var found = SceneObject.GetComponentsInChildren<IUIAreaController>(includeInactive: true).Find(a => a.Id == id);
        if (found is not null)
        {
            controllerCache[id] = found;
        }

        return found;
    }

    public async Task ShowAsync(string id, IUIAreaProperties? properties = null)
    {
        switch (GetController(id))
        {
            case IUIDialogController dialog:
                await DialogLayer.ShowAreaAsync(dialog, GetContext(), properties);
                break;
            case IUIPanelController panel:
                await PanelLayer.ShowAreaAsync(panel, GetContext(), properties);
                break;
        }

        ScreenMemory.ScreenChanged();
    }

    public async Task HideAsync(string id, bool immediately = false)
    {
        switch (GetController(id))
        {
            case IUIDialogController dialog:
                await DialogLayer.HideAreaAsync(dialog, immediately);
                break;
            case IUIPanelController panel:
                await PanelLayer.HideAreaAsync(panel, immediately);
                break;
        }

        OnAreaHidden?.Invoke(id);
        ScreenMemory.ScreenChanged();
    }

    public void Show(string id, IUIAreaProperties? properties = null) =>
        Logged(ShowAsync(id, properties), withStackTrace: true);

    public void Hide(string id, bool immediately = false) => Logged(HideAsync(id, immediately), withStackTrace: false);

    public void HideAll(bool immediately)
    {
        if (!immediately)
        {
            Logged(HideAllAsync(), withStackTrace: false);
            return;
        }

        try
        {
            DialogLayer.HideAll();
            PanelLayer.HideAll();
        }
        catch (Exception e)
        {
            Dbg.Get().LogError(LogConst.Ui, e.Message);
        }
    }

    public Task HideAllAsync() => Task.WhenAll(DialogLayer.HideAllAsync(), PanelLayer.HideAllAsync(), TutorialLayer.HideAllAsync());

    public async Task ShowLoadingSceen()
    {
        IsLoadingScreenShown = true;
        await ShowAsync(LoadingScreenId);
    }

    public async Task HideLoadingScreen()
    {
        await Tools.WaitForStableFrameRate(StableFrames);
        await HideAsync(LoadingScreenId);
        IsLoadingScreenShown = false;
    }

    public UIContext GetContext() => new()
    {
        Manager = this,
        User = SessionAsync.Current?.User,
        World = SessionAsync.Current?.World,
        Text = ServiceLocator.HasService<IText>() ? ServiceLocator.GetService<IText>() : null,
    };

    public void ShowMessage(string message, Action? onClose = null) =>
        Show(MessageDialogId, new MessageDialog.Properties { Message = message, OnClose = onClose });

    public Task ShowMessageBlocking(string message)
    {
        var closed = false;
        ShowMessage(message, () => closed = true);
        return ToolsShared.WaitUntil(() => closed);
    }

    public void ShowConfirmMessage(string message, Func<Task>? onConfirm = null, Func<Task>? onCancel = null) =>
        Show(ConfirmMessageDialogId, new ConfirmMessageDialog.Properties { Message = message, OnConfirm = onConfirm, OnCancel = onCancel });

    public bool IsAreaVisible(string id)
    {
        if (GetController(id) is { } area)
        {
            return area.IsVisible;
        }

        Dbg.Get().LogError("UIManager: Cannot find UIArea with id: " + id);
        return false;
    }

    /// <summary>Caches an area by its id and moves it under its layer; a second area with a known id is refused.</summary>
    public void Register(IUIAreaController area)
    {
        controllerCache.Add(area.Id, area);
        switch (area)
        {
            case IUIDialogController:
                DialogLayer.Register(area);
                break;
            case IUIPanelController:
                PanelLayer.Register(area);
                break;
        }
    }

    public void RegisterTutorialFlow(ITutorialFlow flow) => flow.SetParent(TutorialLayer);

    public void SetTouchBlock(bool enable) => TouchBlockLayer.SetActive(enable);

    public T? GetActiveFlow<T>()
        where T : class, IUIFlowControl => activeFlows.TryGetValue(typeof(T), out var flow) ? (T)flow : null;

    public T CreateFlow<T>(T? flow = null)
        where T : class, IUIFlowControl, new()
    {
        if (activeFlows.TryGetValue(typeof(T), out var active))
        {
            return (T)active;
        }

        var made = flow ?? new T();
        activeFlows[typeof(T)] = made;
        return made;
    }

    public void EndFlow<T>()
        where T : class, IUIFlowControl => activeFlows.Remove(typeof(T));

    protected override void AwakeMe()
    {
        SceneObject.SurviveSceneLoads();
        base.AwakeMe();
    }

    // Show, Hide and HideAll never let a failure reach their caller: it is logged and the game goes on.
    private static void Logged(Task work, bool withStackTrace) => LogFailure(work, withStackTrace).Forget();

    private static async Task LogFailure(Task work, bool withStackTrace)
    {
        try
        {
            await work;
        }
        catch (Exception e)
        {
            Dbg.Get().LogError(LogConst.Ui, withStackTrace ? e.Message + e.StackTrace : e.Message);
        }
    }
}
