/*
 * Builds the scene objects of the battle screen. Area and Fill create an empty rectangle under a
 * parent, by anchor and size or by margin, and Text puts a label on such a rectangle. Button and
 * BannerWords combine these into finished pieces. Each call adds new objects to the parent, so
 * calling twice with the same name makes two.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>The pieces the battle screen is put together from, each placed at an anchor of its parent.</summary>
internal static class ScreenParts
{
    /// <summary>
    /// Anchors are fractions of the parent's width and height, with y growing downwards: 0 is the
    /// top edge and 1 the bottom.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCentre = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    public static SceneObject Area(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new RectTransform();
        var area = new SceneObject(name, rect);
        parent.Add(area);
        rect.Place(anchor, position, size);
        return area;
    }

    public static SceneObject Fill(SceneObject parent, string name, float margin = 0)
    {
        var rect = new RectTransform();
        var area = new SceneObject(name, rect);
        parent.Add(area);
        rect.Fill(margin);
        return area;
    }

    /// <summary>
    /// The shape and the button sit on the same object, and the button gets the shape as its Face
    /// and the same fill. The label goes on a child object inset by 6. With an empty caption no
    /// child is made and Caption is left unset.
    /// </summary>
    public static BattleControlButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, SKColor fill)
    {
        var area = Area(parent, name, anchor, position, size);
        var face = area.Attach(new SlantedShape { Color = fill, Slant = 18 });
        var button = area.Attach(new BattleControlButton { Face = face, Fill = fill });
        if (caption.Length > 0)
        {
            // Gold is a light fill, so its caption is dark ink; other fills get the light text
            // colour. The size of 40 may shrink to 24 to fit the button.
            button.Caption = Text(Fill(area, "Caption", 6), caption, BattleType.Heading(40, HorizontalAlignment.Center), fill == BattlePalette.Gold ? BattlePalette.Ink : BattlePalette.Text);
        }

        return button;
    }

    /// <summary>The big gold words of a banner and the line beneath them.</summary>
    public static (Label Title, Label Subtitle) BannerWords(SceneObject banner, float width) =>
        (Text(Area(banner, "Title", TopLeft, Vector2.Zero, new Vector2(width, 190)), string.Empty, BattleType.Heading(150, HorizontalAlignment.Center), BattlePalette.Gold, 12),
         Text(Area(banner, "Subtitle", TopLeft, new Vector2(0, 190), new Vector2(width, 70)), string.Empty, BattleType.Heading(48, HorizontalAlignment.Center), BattlePalette.Text, 6));

    /// <summary>
    /// Labels are no raycast targets, so a caption does not take the tap meant for the button
    /// beneath it.
    /// </summary>
    public static Label Text(SceneObject area, string text, TextSettings settings, SKColor colour, float outline = 0) =>
        area.Attach(new Label { Text = text, Settings = settings, Color = colour, OutlineWidth = outline, RaycastTarget = false });
}
