using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tutorial;
using SkiaSharp;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// Stands a step's arrow beside the button it points at: above it pointing down, else to its left or right
/// pointing across, else below it pointing up; the first side where the arrow lies on the screen, off the
/// mentor's bubble and over no word of the screen beneath. A caption's neighbours are headings and values that
/// the player must read, so an arrow laid over them would hide what it explains.
/// </summary>
internal sealed class ArrowBeside : Component
{
    private const float Gap = 6;

    private static readonly (Vector2 Direction, float Turn)[] Sides =
    [
        (new Vector2(0, -1), 0),
        (new Vector2(-1, 0), -MathF.PI / 2),
        (new Vector2(1, 0), MathF.PI / 2),
        (new Vector2(0, 1), MathF.PI),
    ];

    private static readonly float[] Scales = [1, 0.7f];

    private static readonly float[] Slides = [0, -0.3f, 0.3f];

    private SKRect placedFor = SKRect.Empty;

    private Vector2 FullSize { get; set; }

    public required BaseTutorialController Step { get; init; }

    public required SceneObject Bubble { get; init; }

    /// <summary>The rectangle on the canvas of the button pointed at, while the step points at one.</summary>
    public SKRect? Target => Step.InteractiveArea?.RedirectToButton is { SceneObject.ActiveInHierarchy: true } button ? Bounds(button.SceneObject) : null;

    protected override void LateUpdate()
    {
        if (Target is not { } target || SceneObject.Parent != Step.InteractiveArea?.SceneObject)
        {
            return;
        }

        // The screen beneath may still slide in: the arrow follows until its button stands still.
        if (target == placedFor)
        {
            return;
        }

        placedFor = target;
        if (FullSize == Vector2.Zero)
        {
            FullSize = ((RectTransform)Transform).SizeDelta;
        }

        var button = Step.InteractiveArea!.RedirectToButton!.SceneObject;
        var screen = ScreenOf(button);
        var words = Words(screen);
        var others = OtherButtons(screen, button);
        var bubble = Bounds(Bubble);
        var best = Candidates(target).MinBy(c => Cost(c.At, words, others, bubble));
        Stand(best.At, best.Turn);
    }

    protected override void OnEnable() => placedFor = SKRect.Empty;

    private static float Cost(SKRect arrow, List<SKRect> words, List<SKRect> others, SKRect bubble)
    {
        var screen = SKRect.Create(UiCanvas.ReferenceSize.X, UiCanvas.ReferenceSize.Y);
        var cost = 0f;
        if (!screen.Contains(arrow))
        {
            cost += 1e6f;
        }

        if (SKRect.Intersect(arrow, bubble) is { IsEmpty: false } hidden)
        {
            cost += 1e5f + (hidden.Width * hidden.Height);
        }

        foreach (var word in words)
        {
            if (SKRect.Intersect(arrow, word) is { IsEmpty: false } covered)
            {
                cost += 1e3f + (covered.Width * covered.Height);
            }
        }

        // Another button is a lesser harm than a word, but still one the player may take for the one meant.
        foreach (var other in others)
        {
            if (SKRect.Intersect(arrow, other) is { IsEmpty: false } covered)
            {
                cost += 100 + (covered.Width * covered.Height / 10);
            }
        }

        return cost;
    }

    // Each side in turn, first at the middle of the edge, then slid along it; then all again with a smaller arrow.
    private IEnumerable<(SKRect At, float Turn)> Candidates(SKRect target)
    {
        foreach (var scale in Scales)
        {
            foreach (var slide in Slides)
            {
                foreach (var (direction, turn) in Sides)
                {
                    yield return (Place(target, direction, FullSize * scale, slide), turn);
                }
            }
        }
    }

    private static SKRect Place(SKRect target, Vector2 direction, Vector2 size, float slide)
    {
        var along = new Vector2(MathF.Abs(direction.Y) * target.Width, MathF.Abs(direction.X) * target.Height) * slide;
        var centre = new Vector2(target.MidX, target.MidY) + along
            + (direction * ((new Vector2(target.Width, target.Height) + size) / 2 + new Vector2(Gap)));
        return SKRect.Create(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
    }

    private void Stand(SKRect at, float turn)
    {
        var rect = (RectTransform)Transform;
        var area = (RectTransform)SceneObject.Parent!.Transform;
        var local = area.InverseTransformPoint(new Vector3(at.MidX, at.MidY, 0));
        rect.Place(area.Pivot, new Vector2(local.X, local.Y), new Vector2(at.Width, at.Height));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
    }

    private static SceneObject ScreenOf(SceneObject button)
    {
        for (var at = button; at is not null; at = at.Parent)
        {
            if (at.Components.OfType<IUIAreaController>().Any())
            {
                return at;
            }
        }

        return button;
    }

    private static List<SKRect> OtherButtons(SceneObject screen, SceneObject button) =>
    [
        .. screen.GetComponentsInChildren<KelmButton>()
            .Where(other => other.IsActiveAndEnabled && other.SceneObject.Transform is RectTransform && !Related(other.SceneObject, button))
            .Select(other => Bounds(other.SceneObject)),
    ];

    private static bool Related(SceneObject a, SceneObject b) => Within(a, b) || Within(b, a);

    private static bool Within(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    // The words of the screen the button belongs to, as far as they are inked.
    private static List<SKRect> Words(SceneObject screen)
    {
        return
        [
            .. screen.GetComponentsInChildren<Label>()
                .Where(label => label.IsActiveAndEnabled && label.Text.Trim().Length > 0)
                .Select(Inked),
        ];
    }

    private static SKRect Inked(Label label)
    {
        var box = Bounds(label.SceneObject);
        var width = Math.Min(box.Width, label.Layout.ContentSize.Width);
        var left = label.Settings.Horizontal switch
        {
            Engine.Text.HorizontalAlignment.Left => box.Left,
            Engine.Text.HorizontalAlignment.Right => box.Right - width,
            _ => box.MidX - (width / 2),
        };
        return new SKRect(left, box.Top, left + width, box.Bottom);
    }

    private static SKRect Bounds(SceneObject piece)
    {
        var corners = ((RectTransform)piece.Transform).WorldCorners();
        return new SKRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }
}
