using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The city help: a framed page of text at a time, turned with previous and next, its number beneath.</summary>
public static class HelpDialogLayout
{
    public const string MapHelpId = "MapHelpScreen";

    /// <summary>The close mark's own name, so that the back key finds it among the other dialogs' marks.</summary>
    public const string CloseName = "HelpCloseButton";

    private const int MapPages = 4;

    public static HelpDialogController BuildMapHelp(SceneObject area)
    {
        var pages = Enumerable.Range(1, MapPages).Select(Page).ToList();
        var previous = Buttons.Plain("STR_UI_PREVIOUS", "PreviousButton");
        var next = Buttons.Gold("STR_UI_NEXT", "NextButton");
        var number = Labels.Note(name: "PageLabel");
        var back = Buttons.Close(CloseName);
        var book = Element("Pages");
        Sized(book, Measure.MessageWidth, PageHeight);
        foreach (var page in pages)
        {
            page.SetActive(false);
            book.Add(page);
        }

        area.Add(Frames.Dialog("STR_UI_MAP_HELP_TITLE", back, Column("Body", Gap.Large, book, SpreadRow(Gap.Large, previous, number, next))));
        area.Attach(new HelpDialogView { BackButton = back, NextButton = next, PreviousButton = previous, Panels = pages, PageLabel = number });
        return area.Attach(new HelpDialogController { Id = MapHelpId, AnimIn = DialogTransitions.PopIn(area) });
    }

    private const float PageHeight = 300;

    private static SceneObject Page(int n)
    {
        var text = Labels.Body("STR_UI_MAP_HELP_PAGE_" + n, "Text");
        Rect(text.SceneObject).Fill();
        var page = Filling("Page" + n);
        page.Add(text.SceneObject);
        return page;
    }
}
