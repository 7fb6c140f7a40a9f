/*
 * Builds the object tree of one map card in code and returns its MapModeNode. Build makes an outer
 * node of fixed size and a Content body inside it, fills the body with picture, mask, lock,
 * labels, stars and countdown through the private helpers, and then hands these pieces to the
 * node. Nothing is kept between calls, so each call gives a separate card. Which pieces are
 * visible is left to the node's Init methods.
 */
using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Nodes;

/// <summary>
/// A card of the map's node list, pinned up a little crooked: the district's or vault's picture, its name,
/// three difficulty stars, and for a colour vault the countdown to its next turn.
/// </summary>
public static class MapModeNodeLayout
{
    public const float Width = 300;
    public const float Height = 440;

    // The cards alternate high and low; a low card's body sits this far down.
    private const float LowOffset = 60;
    private const float IconSize = 200;
    private const float StarSize = 44;

    public static MapModeNode Build()
    {
        var node = Element("MapModeNode");
        // The outer node is taller than the body by the low offset, 440 + 60 = 500, which leaves
        // room for the body to move between its high and low places.
        Sized(node, Width, Height + LowOffset);
        var content = Element("Content");
        Rect(content).Place(new Vector2(0.5f, 0), new Vector2(0, LowOffset), new Vector2(Width, Height));
        node.Add(content);
        content.Attach(new CutPanel { Fill = Palette.Panel, Edge = Palette.Gold });

        var icon = Placed(content, Picture("Sprites/Ui/Map", IconSize, "Icon"), new Vector2(0.5f, 0), new Vector2(0, 24), IconSize);
        var mask = Placed(content, new Image { Color = Palette.Ink.WithAlpha(0xa0), RaycastTarget = false }, "AwakeningLockMask", new Vector2(0.5f, 0), new Vector2(0, 24), IconSize);
        // The lock is centred on the picture: 88 + 72 / 2 and 24 + 200 / 2 both give 124. The mask
        // has the picture's own place and size, so it covers it exactly.
        var locked = Placed(content, Picture("Sprites/Ui/Lock", 72, "LockedIcon"), new Vector2(0.5f, 0), new Vector2(0, 88), 72);

        var title = Labels.Heading(name: "Title");
        title.Color = Palette.Text;
        title.Settings = title.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        Rect(title.SceneObject).Place(new Vector2(0.5f, 0), new Vector2(0, 236), new Vector2(Width - 32, 56));
        content.Add(title.SceneObject);

        // ToList is needed because Star adds objects to the content as it runs: a lazy sequence
        // would build another set of stars each time it was read. The order 0, 1, 2 is the one the
        // node matches to difficulties.
        var stars = Enumerable.Range(0, 3).Select(i => Star(content, i)).ToList();
        var lockedLabel = Labels.Note("STR_UI_ROTATION_NOTE", "LockedLabel");
        // This note shares the stars' band of the card, 296 against 300. They do not meet, since a
        // story card hides the note and a side mission hides the stars.
        Rect(lockedLabel.SceneObject).Place(new Vector2(0.5f, 0), new Vector2(0, 296), new Vector2(Width - 32, 40));
        content.Add(lockedLabel.SceneObject);

        var (countdown, background, label, timer) = Countdown();
        content.Add(countdown);

        // The button is attached to the body rather than the outer node, so it moves with the body
        // between high and low.
        var button = content.Attach(new KelmButton());
        var widget = node.Attach(new MapModeNode
        {
            Content = Rect(content),
            Icon = icon,
            Title = title,
            PlayButton = button,
            StarEmpty = Palette.Edge,
            StarFull = Palette.Gold,
            Stars = stars,
            LockedIcon = locked,
            LockedLabel = lockedLabel.SceneObject,
            AwakeningLockMask = mask,
            CountdownBg = background,
            CountdownLabel = label,
            CountdownTimer = timer,
            BgTimer = Palette.Gold,
            BgTimerDark = Palette.Raised,
        });

        // A side dungeon's node names its feature itself, so its locker starts without an id.
        node.Attach(new Locker { Lockable = widget });
        return widget;
    }

    private static Image Placed(SceneObject parent, Image image, Vector2 anchor, Vector2 at, float size)
    {
        Rect(image.SceneObject).Place(anchor, at, new Vector2(size, size));
        parent.Add(image.SceneObject);
        return image;
    }

    private static Image Placed(SceneObject parent, Image image, string name, Vector2 anchor, Vector2 at, float size)
    {
        // This overload takes an image that has no scene object yet, gives it a named one and
        // passes it on to the other.
        var attached = Element(name).Attach(image);
        return Placed(parent, attached, anchor, at, size);
    }

    // Each star stands under a parent of its own, which a locked district hides.
    private static Image Star(SceneObject content, int index)
    {
        var holder = Element("Star" + index);
        // The middle star sits on the card's centre line, and the step is 44 + 16 = 60, so the
        // three stand at -60, 0 and 60.
        Rect(holder).Place(new Vector2(0.5f, 0), new Vector2((index - 1) * (StarSize + 16), 300), new Vector2(StarSize, StarSize));
        content.Add(holder);
        var star = Picture("Sprites/Stars/Star", StarSize, "StarImage");
        // The star fills its holder, so the node can enlarge the chosen star while the holder
        // keeps its place and size.
        Rect(star.SceneObject).Fill();
        holder.Add(star.SceneObject);
        return star;
    }

    private static (SceneObject Countdown, Slant Background, Label Label, TimerCountdownController Timer) Countdown()
    {
        var countdown = Element("CountdownTimer");
        // Anchored to the body's lower edge and lifted by 20, unlike the pieces above, which are
        // measured from the top.
        Rect(countdown).Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(Width - 40, 64));
        var background = Element("CountdownBg").Attach(new Slant { Fill = Palette.Raised, Edge = Palette.Ink, RaycastTarget = false });
        Rect(background.SceneObject).Fill();
        countdown.Add(background.SceneObject);
        var label = Labels.Note(name: "CountdownLabel");
        label.Color = Palette.Ink;
        label.Settings = label.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var time = Labels.Number("CountdownTime");
        time.Color = Palette.Ink;
        // The caption takes the width left over, which keeps the time at the row's end whatever
        // the caption's length.
        var row = Row("Line", Gap.Small, Flexible(label), time);
        row.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Large), 0, Measure.Of(Gap.Large), 0);
        Rect(row).Fill();
        countdown.Add(row);
        var timer = countdown.Attach(new TimerCountdownController { Timer = time });
        return (countdown, background, label, timer);
    }
}
