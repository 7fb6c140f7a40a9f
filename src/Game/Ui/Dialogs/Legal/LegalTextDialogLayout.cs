using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs.Legal;

/// <summary>A document: its title and close mark over a page of running text that scrolls, and a gold close beneath.</summary>
public static class LegalTextDialogLayout
{
    /// <summary>The close mark's own name, so that the back key prefers it to the marks of the dialog beneath.</summary>
    public const string CloseName = "LegalCloseButton";

    private const float PageWidth = 1160;
    private const float PageHeight = 560;

    public static LegalTextDialog Build(SceneObject area)
    {
        var title = Labels.Title(name: "Title");
        var text = Labels.Body(name: "Text");
        text.Settings = text.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var document = Column("Document", Gap.None, text);
        document.GetComponent<LayoutGroup>()!.Padding = new Padding(0, 0, Measure.Of(Gap.Large), 0);
        var page = ScrollLists.Vertical("Page", document, PageWidth, PageHeight);
        var close = Buttons.Close(CloseName);
        var done = Buttons.Gold("STR_UI_OK", "DoneButton");

        var frame = Frames.Dialog(title, close, Column("Body", Gap.Large, page.SceneObject, Centred.Of(done)));
        Rect(frame).SizeDelta = new Vector2(PageWidth + (2 * Measure.Of(Gap.Huge)), 0);
        area.Add(frame);

        return area.Attach(new LegalTextDialog
        {
            Id = LegalTextDialog.AreaId,
            Title = title,
            Text = text,
            Page = page,
            Document = document.GetComponent<LayoutGroup>()!,
            CloseButton = close,
            DoneButton = done,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }
}
