/*
 * Builds the retry notice as a picture over a label in a titled panel, and hands label and column
 * to a controller that registers no buttons.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The retry notice: a titled panel with the notice and no buttons, for it goes by itself.</summary>
internal static class NetworkNotificationDialogLayout
{
    /// <summary>The notice's picture.</summary>
    public const string InfoPicture = "Sprites/Ui/Info";

    public static NetworkNotificationDialog Build(SceneObject area)
    {
        var notice = Labels.Body(name: "Message");
        // The column is put together here rather than by MessageBoxLayout.Frame, which has room
        // only for a message and its answers, not for a picture above them.
        var body = Column("Body", Gap.Large, Picture(InfoPicture, Measure.Icon * 2), notice);

        area.Add(Frames.Dialog("STR_UI_NETWORK_TITLE", null, body));

        // OnShow writes the text into this label and then refreshes this column, so both must be
        // the ones placed in the panel.
        return area.Attach(new NetworkNotificationDialog
        {
            Id = "NetworkNotificationDialog",
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            MessageLabel = notice,
            Vlg = body.GetComponent<LayoutGroup>()!,
        });
    }
}
