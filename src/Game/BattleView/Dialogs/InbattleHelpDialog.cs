/*
 * Pages through a list of statuses using a fixed set of line widgets that are refilled, not
 * recreated. Init gathers both the widgets and the statuses, and the number of widgets found sets
 * the page size. ShowStatuses does the drawing; the two arrows check the bounds and then call it
 * with a neighbouring page, and each show of the dialog begins again at page 0.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Game.BattleView.Dialogs;

/// <summary>
/// The statuses of the city, a page at a time, each with its icon, name and description. It opens on the first
/// page; the list is gathered once, and a status without an icon is left out.
/// </summary>
public sealed class InbattleHelpDialog : BaseModalDialogController<InbattleHelpDialog>
{
    public const string AreaId = "InbattleHelpDialog";

    private readonly List<StatusDescriptionWidget> widgets = [];
    private readonly List<(StatusEffectType Type, Sprite Sprite)> statuses = [];
    private int currentPage;
    private int pageSize;

    /// <summary>Holds one widget per line of a page.</summary>
    public required SceneObject statusArea { get; init; }

    public required KelmButton backButton { get; init; }

    public required KelmButton nextButton { get; init; }

    public required KelmButton prevButton { get; init; }

    public int CurrentPage => currentPage;

    public int PageSize => pageSize;

    public int StatusCount => statuses.Count;

    public override bool Overlay => true;

    public void ShowStatuses(int page)
    {
        // With 4 lines and 6 statuses, page 1 covers indexes 4 to 7: the first two lines are
        // filled and the last two hidden. The page number is not checked here, so callers must
        // pass one that is not negative.
        for (var i = 0; i < pageSize; i++)
        {
            var j = (page * pageSize) + i;
            var shown = j < statuses.Count;
            widgets[i].SceneObject.SetActive(shown);
            if (shown)
            {
                widgets[i].Init(Context!, statuses[j].Type, statuses[j].Sprite);
            }
        }

        currentPage = page;
    }

    public void ShowNextStatuses()
    {
        // Moves on only if the next page has at least one status: with 8 statuses and 4 lines,
        // page 1 is the last, as 2 * 4 is not below 8.
        if ((currentPage + 1) * pageSize < statuses.Count)
        {
            ShowStatuses(currentPage + 1);
        }
    }

    public void ShowPrevStatuses()
    {
        if (currentPage > 0)
        {
            ShowStatuses(currentPage - 1);
        }
    }

    protected override void Init()
    {
        backButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        nextButton.RegisterAction(InteractionType.Click, () => Run(ShowNextStatuses), onlyOnInteractable: true);
        prevButton.RegisterAction(InteractionType.Click, () => Run(ShowPrevStatuses), onlyOnInteractable: true);
        // The order of the children decides which line shows which status; children without the
        // widget are passed over.
        widgets.AddRange(statusArea.Children.Select(child => child.GetComponent<StatusDescriptionWidget>()).OfType<StatusDescriptionWidget>());
        pageSize = widgets.Count;
        // A page size of zero would show nothing and let the next arrow count up without end, so a
        // layout without lines fails here.
        if (pageSize == 0)
        {
            throw new InvalidOperationException($"The area \"{AreaId}\" has no status line to show.");
        }

        var listed = new HashSet<StatusEffectType>();
        // The filter runs lazily, one definition at a time, so it sees the types added to the set
        // by earlier rounds. Several definitions of one type therefore give a single entry, placed
        // where the first of them stood.
        foreach (var definition in Context!.World!.statusEffects.Values.Where(d => !d.IsInvisible && !listed.Contains(d.Type)))
        {
            if (UiLookups.OptionalSprite("Sprites/Statuses/" + definition.Type) is { } sprite)
            {
                statuses.Add((definition.Type, sprite));
                listed.Add(definition.Type);
            }
        }
    }

    /// <summary>
    /// currentPage outlives a closed dialog, so the first page is asked for each time.
    /// </summary>
    protected override void OnShow() => ShowStatuses(0);

    /// <summary>
    /// Wraps a synchronous page turn as a finished task, the form the click handlers are registered
    /// in.
    /// </summary>
    private static Task Run(Action action)
    {
        action();
        return Task.CompletedTask;
    }
}
