using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The shape every message box shares: a titled panel with the message over its answers.</summary>
internal static class MessageBoxLayout
{
    public static Label Message() => Labels.Body(name: "Message");

    /// <summary>A plain answer that the back key gives too.</summary>
    public static KelmButton BackAnswer(string captionKey, string name)
    {
        var button = Buttons.Plain(captionKey, name);
        button.SceneObject.Attach(new BackKey());
        return button;
    }

    /// <summary>Frames the message over the answers; the column returned is laid out again on every showing.</summary>
    public static LayoutGroup Frame(SceneObject area, string titleKey, Label message, Piece answers) =>
        Frame(area, Labels.Title(titleKey), message, answers);

    /// <summary>Frames the message under a title that the box sets itself on every showing.</summary>
    public static LayoutGroup Frame(SceneObject area, Label title, Label message, Piece answers)
    {
        var body = Column("Body", Gap.Wide, message, answers);
        area.Add(Frames.Dialog(title, null, body));
        return body.GetComponent<LayoutGroup>()!;
    }
}
