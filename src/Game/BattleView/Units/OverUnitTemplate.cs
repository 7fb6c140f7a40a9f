/*
 * Assembles the floating display from nested scene objects and hands its parts to an
 * OverUnitController, which runs it from then on. Create takes only the head point from the
 * visual; the unit, its trait and the health bar's colour come later, through the controller's
 * Init. Element makes a bare placed object and Child puts one with a graphic under a parent, and
 * the rest is built from these two. Positions count downwards, so a smaller y stands higher.
 */
using System.Numerics;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Game.Ui.Widgets.Effects;

namespace PortKelm.Game.BattleView.Units;

/// <summary>Builds the display over a unit: trait mark, health and turn-meter bars, and the icons of its statuses.</summary>
public static class OverUnitTemplate
{
    /// <summary>The size of the turns left on a status icon.</summary>
    public const float TurnsLeftSize = 18;

    private const float StatusSize = 34;
    /// <summary>
    /// The health bar's size; the turn meter, the status row and the root take their widths from
    /// it.
    /// </summary>
    private static readonly Vector2 Normal = new(190, 22);

    public static OverUnitController Create(UiCanvas overlay, UnitVisual visual)
    {
        var bar = Normal;
        // With a bar of 190 the root is 242 wide: the health bar starts at 50 and ends at 240.
        var root = Element("OverUnit", new Vector2(bar.X + 52, 96));
        overlay.SceneObject.Add(root.Owner);
        ((RectTransform)root.Owner.Transform).Pivot = new Vector2(0.5f, 1);
        // The controller fades the whole display through this group's alpha.
        var group = root.Owner.Attach(new CanvasGroup { BlocksPointer = false, Interactable = false });
        var anchor = root.Owner.Attach(new WorldAnchor { Target = visual.HeadPoint, OnWholePixels = true });

        var trait = Child(root.Owner, "Trait", new Vector2(0, 52), new Vector2(44, 44), new Image { PreserveAspect = true, RaycastTarget = false });
        var health = Child(root.Owner, "Health", new Vector2(50, 54), bar, new ValueBar { RaycastTarget = false });
        // Stands 2 under the health bar: 54 + 22 + 2 puts its top at 78, and its height of 12 ends
        // it at 90.
        var turn = Child(root.Owner, "TurnMeter", new Vector2(42, 54 + bar.Y + 2), new Vector2(bar.X, 12), new ValueBar { RaycastTarget = false, Color = BattlePalette.Energy, Slant = 4 });
        var special = Child(root.Owner, "Special", new Vector2(bar.X + 10, 46), new Vector2(40, 40), new Image { PreserveAspect = true, RaycastTarget = false });
        // Stays hidden until the controller's SetSpecialIcon finds a sprite for it.
        special.SceneObject.SetActive(false);
        var statuses = StatusRow(root.Owner, new Vector2(50, 12), bar.X);

        return root.Owner.Attach(new OverUnitController
        {
            HealthController = health,
            TurnPositionController = turn,
            TurnPositionFlash = TurnFlash(turn, new Vector2(bar.X, 12)),
            NewWaveHealthBarEffects = HealGlow(health),
            TraitIcon = trait.SceneObject.Attach(new TraitIndicator { Image = trait }),
            SpecialIcon = special,
            Statuses = statuses,
            Group = group,
            Anchor = anchor,
        });
    }

    /// <summary>A light over a turn meter, clear until it flashes.</summary>
    public static UIPulseFlashEffect TurnFlash(ValueBar turn, Vector2 size)
    {
        // Takes the meter's own size and starts at alpha 0, so it covers the meter unseen.
        var light = Child(turn.SceneObject, "TurnFlash", Vector2.Zero, size, new Image { Color = BattlePalette.Text.WithAlpha(0), RaycastTarget = false });
        return light.SceneObject.Attach(new UIPulseFlashEffect { FlashingImage = light, AlphaCurve = new(new Keyframe(0, 0), new Keyframe(0.08f, 0.85f), new Keyframe(0.5f, 0)), FlashScaleX = 0.04f, FlashScaleY = 0.4f });
    }

    /// <summary>The glow a health bar shows on a heal.</summary>
    public static IReadOnlyList<BarGlow> HealGlow(ValueBar health) => [health.SceneObject.Attach(new BarGlow { Bar = health })];

    /// <summary>A row of status icons, five to a line, six when there are many, later lines above.</summary>
    public static StatusesIndicator StatusRow(SceneObject parent, Vector2 position, float width)
    {
        var row = Element("Statuses", new Vector2(width, StatusSize));
        parent.Add(row.Owner);
        row.Place(Vector2.Zero, position, new Vector2(width, StatusSize));
        // The breaking point itself still counts as few: ten icons stand five to a line at full
        // size, eleven go six to a line at the indicator's default scale of 0.8. Five icons at a
        // step of 34 * 1.06 = 36.04 take about 178 of the bar's 190.
        return row.Owner.Attach(new StatusesIndicator
        {
            IconsParent = row.Owner,
            IconTemplate = StatusIconAt,
            PerRowDefault = 5,
            PerRowScaled = 6,
            BreakingPoint = 10,
            SpacingMultiplier = 1.06f,
        });
    }

    /// <summary>
    /// Called by the indicator whenever it has more statuses than icons. The zero position is only
    /// a start: UpdateStates moves and scales the icon right after, spacing the row by the size set
    /// here.
    /// </summary>
    private static StatusIcon StatusIconAt(SceneObject row)
    {
        var rect = Element("Status", new Vector2(StatusSize, StatusSize));
        row.Add(rect.Owner);
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(StatusSize, StatusSize));
        var image = rect.Owner.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        // The number's box starts at 15.3 and is 20.4 wide, so it reaches 1.7 past the icon's
        // lower right corner.
        var turns = Child(rect.Owner, "Turns", new Vector2(StatusSize * 0.45f, StatusSize * 0.45f), new Vector2(StatusSize * 0.6f, StatusSize * 0.6f),
            new Label { Settings = BattleType.Heading(TurnsLeftSize, HorizontalAlignment.Right), Color = BattlePalette.Text, OutlineWidth = 4, RaycastTarget = false, KeepsPixels = true });
        return rect.Owner.Attach(new StatusIcon { Image = image, Text = turns });
    }

    /// <summary>
    /// The object has no parent yet; callers reach it through the rect's Owner and add it
    /// themselves.
    /// </summary>
    private static RectTransform Element(string name, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect);
        rect.Place(Vector2.Zero, Vector2.Zero, size);
        return rect;
    }

    /// <summary>
    /// Element places at zero, so the second Place is what gives the child its position.
    /// </summary>
    private static T Child<T>(SceneObject parent, string name, Vector2 position, Vector2 size, T graphic)
        where T : Graphic
    {
        var rect = Element(name, size);
        parent.Add(rect.Owner);
        rect.Place(Vector2.Zero, position, size);
        return rect.Owner.Attach(graphic);
    }
}
