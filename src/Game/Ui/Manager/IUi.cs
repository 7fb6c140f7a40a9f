using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Ui.Manager;

/// <summary>
/// Shows and hides screen areas by id. Screens never reach each other directly: they ask for an area by its id
/// and hand it a properties object. Show, Hide and HideAll start their work and return at once.
/// </summary>
public interface IUi
{
    bool IsLoadingScreenShown { get; }

    bool IsAreaVisible(string id);

    Task ShowLoadingSceen();

    Task HideLoadingScreen();

    void Register(IUIAreaController area);

    void RegisterTutorialFlow(ITutorialFlow flow);

    void SetTouchBlock(bool enable);

    void Show(string id, IUIAreaProperties? properties = null);

    void Hide(string id, bool immediately = false);

    void HideAll(bool immediately);

    Task ShowAsync(string id, IUIAreaProperties? properties = null);

    Task HideAsync(string id, bool immediately = false);

    Task HideAllAsync();

    /// <summary>Raised after every hide asked for by id, also of an id no area carries.</summary>
    event Action<string>? OnAreaHidden;

    UIContext GetContext();

    T? GetActiveFlow<T>()
        where T : class, IUIFlowControl;

    /// <summary>The active flow of type <typeparamref name="T"/>, or else the given one (or a new one) made active; it is not started.</summary>
    T CreateFlow<T>(T? flow = null)
        where T : class, IUIFlowControl, new();

    void EndFlow<T>()
        where T : class, IUIFlowControl;

    TraitColorSetup TraitSetup { get; }

    void ShowMessage(string message, Action? onClose = null);

    Task ShowMessageBlocking(string message);

    void ShowConfirmMessage(string message, Func<Task>? onConfirm = null, Func<Task>? onCancel = null);
}
