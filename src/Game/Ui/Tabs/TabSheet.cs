using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Ui.Tabs;

/// <summary>
/// One page behind a tab. A page with its own canvas is only switched off for drawing while hidden, so its
/// components keep running; one without is switched off entirely.
/// </summary>
public class TabSheet : SceneGod
{
    protected UIContext? Context { get; private set; }

    public required string TabId { get; init; }

    public TabController? TabController { get; init; }

    public UiCanvas? Content { get; init; }

    public TabButtonHighlight? TabButton { get; init; }

    public virtual void Show()
    {
        if (Content is not null)
        {
            Content.Enabled = true;
        }
        else
        {
            SceneObject.SetActive(true);
        }

        TabController?.RaiseShown(this);
        if (TabButton is not null)
        {
            TabButton.Selected = true;
        }

        OnShow();
    }

    public virtual void Hide()
    {
        if (Content is not null)
        {
            Content.Enabled = false;
        }
        else
        {
            SceneObject.SetActive(false);
        }

        if (TabButton is not null)
        {
            TabButton.Selected = false;
        }

        OnHide();
    }

    /// <summary>Fills the page from the profile.</summary>
    public virtual void Populate()
    {
    }

    public virtual void Init(UIContext context) => Context = context;

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }
}
