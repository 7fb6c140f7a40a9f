using PortKelm.Core.Components;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Transitions;

namespace PortKelm.Game.Ui.Areas;

/// <summary>What is handed to an area when it is shown; every area declares its own.</summary>
public interface IUIAreaProperties;

/// <summary>The properties of areas that take none.</summary>
public sealed class NoProperties : IUIAreaProperties;

/// <summary>An area's view: the component holding its widgets (often the area itself).</summary>
public interface IUIAreaView;

/// <summary>What the UI manager and its layers need of every screen area.</summary>
public interface IUIAreaController
{
    bool IsVisible { get; }

    string Id { get; }

    /// <summary>Registered with the UI manager when its scene loads, and so kept across scene loads.</summary>
    bool Autoload { get; }

    Task ShowAsync(UIContext context, IUIAreaProperties? properties);

    Task HideAsync();

    void Hide();

    bool PropertiesDifferent(IUIAreaProperties? properties);

    void SetParent(SceneGod parent);

    BaseTransitionComponent? AnimIn { get; }

    BaseTransitionComponent? AnimOut { get; }
}

/// <summary>When an area finished arriving on screen, for widgets that must not take a tap meant for what was there before.</summary>
public interface IShownMoment
{
    /// <summary>The unscaled clock time at which it began to come on screen, or none while it is hidden.</summary>
    double? ShowingSince { get; }

    /// <summary>The unscaled clock time at which its in-transition ended, or none while it arrives or is hidden.</summary>
    double? FullyShownAt { get; }
}

/// <summary>An area on the dialog layer, stacked with a history.</summary>
public interface IUIDialogController : IUIAreaController
{
    /// <summary>Shown over the others without sending them to the background.</summary>
    bool Overlay { get; }

    /// <summary>Lifts itself and everything above it over the ordinary dialogs.</summary>
    bool Modal { get; }

    /// <summary>Neither asks for the shared shadow nor gets it beneath itself.</summary>
    bool NoShadow { get; }

    int SortingOrder { get; set; }

    bool InBackground { get; }

    void MoveToBackground();

    void ReturnFromBackground(bool signalise);
}

/// <summary>An area on the panel layer: huds, menus, banners and tooltips, shown side by side.</summary>
public interface IUIPanelController : IUIAreaController;

/// <summary>A tutorial step.</summary>
public interface IUITutorialController : IUIAreaController;

/// <summary>An area that can fill itself again from the profile while it stays on screen.</summary>
public interface IRefreshingArea
{
    void Refresh();
}
