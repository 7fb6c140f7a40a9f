using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Ui.Dialogs.Legal;

/// <summary>
/// The area "LegalTextDialog": one of the game's own documents, the terms of use or the privacy policy, in a
/// scrolling page over whatever is on screen. It opens at the top of the document every time.
/// </summary>
public sealed class LegalTextDialog : BaseModalDialogController<LegalTextDialog, LegalTextDialog.Properties>
{
    public const string AreaId = "LegalTextDialog";

    public required Label Title { get; init; }

    public required Label Text { get; init; }

    public required ScrollView Page { get; init; }

    /// <summary>The column of the text inside the page, laid out again for every document.</summary>
    public required LayoutGroup Document { get; init; }

    public required KelmButton CloseButton { get; init; }

    public required KelmButton DoneButton { get; init; }

    public override bool Overlay => true;

    /// <summary>Shows a document over the screen that asks for it.</summary>
    public static void Open(IUi ui, LegalDocument document) => ui.Show(AreaId, new Properties { Document = document });

    protected override void Init()
    {
        base.Init();
        CloseButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        DoneButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Shown without a choice, the page opens on the terms: they are what a new player is asked to accept.
        var document = ShownProperties?.Document ?? LegalDocument.Terms;
        Title.Text = Context?.Text?.GetText(document.TitleKey) ?? document.TitleKey;
        Text.Text = Context?.Text?.GetText(document.TextKey) ?? document.TextKey;
        LayoutRefresh.Refresh(Document);
        Page.ScrollTo(Vector2.Zero);
    }

    /// <summary>Which document to show.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required LegalDocument Document { get; init; }
    }
}
