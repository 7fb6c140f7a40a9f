/*
 * Builds the scene object of one flying text under an overlay canvas: a label, a canvas group and
 * a world anchor, driven by a FlyingText. The anchor gets no target here. The style sets the
 * flight, and the FlyingText destroys the whole object when its time is up.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>Makes flying texts on the battle's overlay canvas.</summary>
public static class FlyingTexts
{
    /// <summary>
    /// A size added here has to go into Sizes as well, which lists them by hand.
    /// </summary>
    public const float DamageSize = 56;
    public const float CriticalSize = 72;
    public const float CriticalMarkSize = 34;
    public const float StatusSize = 40;
    public const float MessageSize = 36;
    public const float AnnouncementSize = 44;

    /// <summary>Every size a flying text is shown at.</summary>
    public static IReadOnlyList<float> Sizes { get; } = [DamageSize, CriticalSize, CriticalMarkSize, StatusSize, MessageSize, AnnouncementSize];

    public static FlyingText Create(UiCanvas overlay, string text, SKColor colour, float size, FlyingTextStyle style)
    {
        var rect = new RectTransform();
        var sceneObject = new SceneObject("FlyingText", rect);
        overlay.SceneObject.Add(sceneObject);
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(700, size * 1.5f));
        rect.Pivot = new Vector2(0.5f, 1);
        // The outline is a ninth of the size but at least 4: size 72 gets 8, while 34 would get
        // 3.8 and is raised to 4.
        var label = sceneObject.Attach(new Label
        {
            Text = text,
            Settings = BattleType.Heading(size, HorizontalAlignment.Center) with { MinSize = Math.Min(24, size) },
            Color = colour,
            OutlineWidth = Math.Max(4, size / 9),
            OutlineColor = BattlePalette.Ink,
            RaycastTarget = false,
            SpriteResolver = name => Assets.TryLoad<Sprite>(name),
        });
        // The FlyingText attached last fades the text through this group's alpha.
        var group = sceneObject.Attach(new CanvasGroup { BlocksPointer = false, Interactable = false });
        sceneObject.Attach(new WorldAnchor());
        return sceneObject.Attach(new FlyingText { Label = label, Group = group, Style = style });
    }
}
