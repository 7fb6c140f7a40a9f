/*
 * Pages through a fixed list of panels, one visible at a time. The view holds the panels and
 * buttons; the controller keeps the current index and routes opening, next and previous through
 * SetPanel, which swaps the page and decides which buttons remain.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The view of a help dialog: its pages and the buttons that turn them.</summary>
public sealed class HelpDialogView : PortKelm.Core.Components.SceneGod, IUIAreaView
{
    public bool Modal { get; init; } = true;

    public required KelmButton BackButton { get; init; }

    public required KelmButton NextButton { get; init; }

    public required KelmButton PreviousButton { get; init; }

    public required IReadOnlyList<SceneObject> Panels { get; init; }

    public required Label PageLabel { get; init; }
}

/// <summary>A help dialog of pages turned with next and previous; each show starts at the first page.</summary>
public sealed class HelpDialogController : BaseDialogController<HelpDialogView>
{
    private int currentStep;

    public override bool Overlay => true;

    public override bool Modal => GetComponent<HelpDialogView>()?.Modal ?? true;

    public int CurrentStep => currentStep;

    /// <summary>
    /// Takes a zero-based index. One outside the list leaves the page, currentStep and label alone
    /// and only hides the button pointing that way.
    /// </summary>
    public void SetPanel(int n)
    {
        var pages = View.Panels;
        if (n < 0)
        {
            View.PreviousButton.SceneObject.SetActive(false);
        }
        else
        {
            if (n < pages.Count)
            {
                View.PreviousButton.SceneObject.SetActive(true);
                View.NextButton.SceneObject.SetActive(true);
                // Hiding comes before showing because both can be the same page, as on the first
                // opening, when currentStep and n are both 0.
                pages[currentStep].SetActive(false);
                pages[n].SetActive(true);
                currentStep = n;
                View.PageLabel.Text = $"{n + 1} / {pages.Count}";
            }

            if (n < 1)
            {
                View.PreviousButton.SceneObject.SetActive(false);
            }
        }

        // With four pages, index 3 shows "4 / 4" and loses the next button; a single page loses
        // both buttons.
        if (n >= pages.Count - 1)
        {
            View.NextButton.SceneObject.SetActive(false);
        }
    }

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.NextButton.RegisterAction(InteractionType.Click, ShowNext, onlyOnInteractable: true);
        View.PreviousButton.RegisterAction(InteractionType.Click, ShowPrevious, onlyOnInteractable: true);
    }

    /// <summary>
    /// currentStep survives closing, so this call also hides the page left open last time.
    /// </summary>
    protected override void OnShow() => SetPanel(0);

    private Task ShowNext()
    {
        SetPanel(currentStep + 1);
        return Task.CompletedTask;
    }

    private Task ShowPrevious()
    {
        SetPanel(currentStep - 1);
        return Task.CompletedTask;
    }
}
