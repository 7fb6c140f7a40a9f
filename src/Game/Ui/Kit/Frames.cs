using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.Game.Ui.Kit;

/// <summary>The frames screens stand in: a centred dialog with its title and close mark, and a screen's header.</summary>
public static class Frames
{
    /// <summary>A panel in the middle of the screen: the title and the close mark above the content.</summary>
    public static SceneObject Dialog(string titleKey, KelmButton? close, Piece content) =>
        Dialog(Labels.Title(titleKey), close, content);

    public static SceneObject Dialog(Label title, KelmButton? close, Piece content)
    {
        var header = close is null
            ? Layout.Row("Header", Gap.Large, Layout.Flexible(title))
            : Layout.Row("Header", Gap.Large, Layout.Flexible(title), close);
        Layout.Sized(header, height: Measure.HeaderHeight);
        var frame = Panels.Plain("Frame", Gap.Large, header, content);
        Layout.Fitted(frame).GetComponent<Engine.Canvas.Layout.ContentFitter>()!.Horizontal = Engine.Canvas.Layout.FitMode.None;
        Layout.Rect(frame).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Measure.MessageWidth, 0));
        return frame;
    }

    /// <summary>The band at the top of a full screen: back arrow and title on the left.</summary>
    public static SceneObject Header(string titleKey, KelmButton back)
    {
        var header = Layout.Row("Header", Gap.Large, back, Labels.Title(titleKey));
        Layout.Fitted(header);
        return Layout.Anchored(header, Vector2.Zero);
    }

    /// <summary>The artwork a screen stands on, covering it at its own aspect: a wide panorama shows its middle.</summary>
    public static Image Backdrop(string path)
    {
        var element = Layout.Filling("Backdrop");
        return element.Attach(new Image { Sprite = Engine.Assets.Assets.Load<Engine.Assets.Sprite>(path), Mode = ImageMode.Cover, RaycastTarget = false });
    }
}
