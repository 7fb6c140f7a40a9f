using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using SkiaSharp;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class FigureTapTests
{
    private readonly WorldData world = StageFixture.World();

    // The player sees a figure as the pixels it draws; those pixels are found by drawing the frame with and
    // without it. A tap on any of them takes that figure, unless it also falls in the drawn box of a figure in
    // front of it, and a tap on a back-row enemy's chest beside a front-row one makes it the target.
    [Fact]
    public void A_tap_on_a_figure_as_drawn_takes_that_figure_and_the_front_one_where_they_overlap()
    {
        var (show, battle) = StageFixture.OnStage(world, StageFixture.Owner("captain", "bruiser", "priest"),
            StageFixture.Against(("berserker", 1), ("bruiser", 1), ("guardian", 1), ("medic", 1)), autoPlay: false);
        using (show)
        {
            show.Start();
            var screen = show.Stage.Screen;
            battle.RunUntil(() => screen.AcceptInput && show.Stage.Visuals.DoneWithVisualBatches && show.Stage.Visuals.UnitVisuals.Values.Any(v => v.UnitEnabled));
            var figures = show.Stage.Visuals.UnitVisuals.Values.Where(v => v.SceneObject.ActiveInHierarchy).ToList();
            using var frame = Frame(show);
            var ink = figures.ToDictionary(f => f, f => VisibleInk(show, frame, f));

            var misses = new List<string>();
            foreach (var (figure, pixels) in ink)
            {
                var shadowedBy = figures.Where(other => other != figure && Order(other) >= Order(figure)).Select(other => Box(ink[other])).ToList();
                var taken = pixels.Where(p => p.X % 2 == 0 && p.Y % 2 == 0 && !shadowedBy.Any(box => box.Contains(p.X, p.Y))).ToList();
                Assert.NotEmpty(taken);
                var wrong = taken.Where(p => Tapped(p) != figure).ToList();
                if (wrong.Count > 0)
                {
                    misses.Add($"unit {figure.Unit!.Id}: {wrong.Count} of {taken.Count} pixels, first at {wrong[0]} → {Tapped(wrong[0])?.Unit?.Id.ToString() ?? "nothing"}");
                }
            }

            Assert.True(misses.Count == 0, string.Join("; ", misses));

            // A back-row enemy's chest right beside a front-row enemy's drawn figure.
            var back = figures.Where(f => f.Unit!.Side == Side.Right && f.UnitEnabled).OrderBy(Order).First();
            var front = figures.Where(f => f.Unit!.Side == Side.Right && Order(f) > Order(back)).MinBy(f => Vector3.Distance(f.Transform.Position, back.Transform.Position))!;
            var frontBox = Box(ink[front]);
            var chestHeight = show.ScreenPointOf(back.ImpactPoints[0].Position).Y;
            var chest = ink[back].Where(p => Math.Abs(p.Y - chestHeight) < 3 && !frontBox.Contains(p.X, p.Y)).MinBy(p => Math.Abs(p.X - frontBox.MidX));
            var attacks = battle.Events.Count;
            show.Tap(new Vector2(chest.X, chest.Y));
            battle.RunUntil(() => battle.Events.Skip(attacks).Any(e => e.eventType == VisualEventType.AttackDamage));
            Assert.Equal(back.Unit!.Id, battle.Events.Skip(attacks).First(e => e.eventType == VisualEventType.AttackDamage).unit!.Id);
        }
    }

    private static int Order(UnitVisual figure) => figure.unitAnimationController.SpriteRenderer.SortingOrder;

    private static UnitVisual? Tapped(SKPointI pixel)
    {
        var at = new Vector2(pixel.X + 0.5f, pixel.Y + 0.5f);
        return CanvasRaycaster.Raycast(CanvasSystem.Current, at) is null
            ? WorldRaycaster.Raycast(at)?.Target.GetComponentInParent<UnitVisual>()
            : null;
    }

    // The box of the inner pixels, with the soft edge that antialiasing draws around them.
    private static SKRect Box(IReadOnlyCollection<SKPointI> pixels) =>
        new SKRect(pixels.Min(p => p.X) - 2, pixels.Min(p => p.Y) - 2, pixels.Max(p => p.X) + 3, pixels.Max(p => p.Y) + 3);

    // The pixels the figure changes, inner ones only, so soft edges against the backdrop do not count.
    private static List<SKPointI> VisibleInk(BattleShow show, SKBitmap with, UnitVisual figure)
    {
        var body = figure.unitAnimationController.SpriteRenderer;
        var colour = body.Color;
        body.Color = SKColors.Transparent;
        using var without = Frame(show);
        body.Color = colour;

        var (width, height) = (with.Width, with.Height);
        var drawn = new bool[width * height];
        var a = with.GetPixelSpan();
        var b = without.GetPixelSpan();
        for (var i = 0; i < drawn.Length; i++)
        {
            var at = i * 4;
            drawn[i] = Math.Abs(a[at] - b[at]) + Math.Abs(a[at + 1] - b[at + 1]) + Math.Abs(a[at + 2] - b[at + 2]) > 60;
        }

        var pixels = new List<SKPointI>();
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var i = (y * width) + x;
                if (drawn[i] && drawn[i - 1] && drawn[i + 1] && drawn[i - width] && drawn[i + width])
                {
                    pixels.Add(new SKPointI(x, y));
                }
            }
        }

        return pixels;
    }

    private static SKBitmap Frame(BattleShow show)
    {
        using var image = show.Render();
        return SKBitmap.FromImage(image);
    }
}
