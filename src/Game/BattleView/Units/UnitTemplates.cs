/*
 * Builds battle figures in code and registers them as templates keyed by folder and figure id.
 * Register loads a figure's art and stores a factory that hands this art to Build. Build lays out
 * the objects first and attaches the controllers last, because those take the finished renderers,
 * points and rings as required properties.
 */
using System.Numerics;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.World;
using PortKelm.Game.BattleView.Camera;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// The unit templates, one per figure: the figure with its three poses, its shadow, the rings under its feet, the
/// points where shots leave and hits land, and a tap area.
/// </summary>
public static class UnitTemplates
{
    public const string Folder = "Prefabs/Units/";
    public const string Fallback = "biker_01";

    public static void Register(TemplateRegistry templates, IEnumerable<string> visualIds)
    {
        foreach (var id in visualIds)
        {
            // The registry is asked before the art is loaded, so a repeated id costs no second
            // load. An id whose art comes back null is left without a template.
            if (!templates.Contains(Folder + id) && FigureArt.Load(id, StageGeometry.FigurePixelsPerUnit) is { } art)
            {
                templates.Register(Folder + id, () => Build(id, art));
            }
        }
    }

    private static SceneObject Build(string id, FigureArt art)
    {
        var root = new SceneObject("Unit_" + id);
        var figure = root.Add(new SceneObject("Figure"));
        // The picture sits one level below the figure, so the breathing scale set by
        // UnitAnimationController squashes the body without shifting the impact, attack and head
        // points.
        var body = figure.Add(new SceneObject("Body"));
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Idle;
        sprite.Pivot = art.Pivot;
        sprite.PixelsPerUnit = StageGeometry.FigurePixelsPerUnit;
        sprite.SortingLayerName = SortingLayersOfBattle.Units;

        // The second and third points lie around the art's own impact point, 0.3 higher and 0.25
        // lower, so that ShowImpactEffect, which takes the points in turn, spreads successive
        // hits.
        var impacts = new[] { Point(figure, "Impact0", art.Impact), Point(figure, "Impact1", art.Impact + new Vector3(-0.12f, 0.3f, 0)), Point(figure, "Impact2", art.Impact + new Vector3(0.1f, -0.25f, 0)) };
        var attack = Point(figure, "Attack0", art.Muzzle);
        var head = Point(figure, "Head", art.Head + new Vector3(0, 0.35f, 0));
        var waist = Point(figure, "Waist", art.Head * 0.5f);
        // Shadow and rings hang outside the figure, so they keep their place when it moves or
        // turns. UnitVisual collects only renderers below the figure, so its alpha, layer and
        // order changes do not reach them either.
        var lower = root.Add(new SceneObject("LowerCenterPoint"));
        Flat(root, "Shadow", StageSprites.Shadow, new Vector2(art.Size.X * 0.75f, 0.5f), -10001);
        var selection = Ring(lower, "SelectionArrow", art.Size.X * 0.62f);
        var target = Ring(lower, "TargetArrow", art.Size.X * 0.62f);
        // The tap area sits on the drawn figure, so it follows the figure's moves and turns, and sorts with it:
        // where two figures overlap, the one drawn in front takes the tap.
        var tap = body.Attach(new Collider { Size = art.Outline.Size, Offset = art.Outline.Centre });

        var animation = root.Attach(new UnitAnimationController { SpriteRenderer = sprite, IdleSprite = art.Idle, AttackSprite = art.Attack, HitSprite = art.Hit });
        // The order matters: MakeNewEffectText steps its index on before reading it, so after a
        // reset to 0 the first advancing text stands at impacts[1], the next at impacts[0] and the
        // third at the head.
        var messages = root.Attach(new UnitMessageController { MessageParents = [head, impacts[1], impacts[0]] });
        root.Attach(new UnitVisual
        {
            unitAnimationController = animation,
            Messages = messages,
            Figure = figure.Transform,
            ImpactPoints = [.. impacts],
            AttackPoints = [attack],
            LowerCenterPoint = lower.Transform,
            HeadPoint = head,
            WaistPoint = waist,
            selectionArrow = selection,
            targetArrow = target,
            TapArea = tap,
            StatusEffectPoint = impacts[0],
        });
        return root;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 position)
    {
        var point = parent.Add(new SceneObject(name));
        point.Transform.LocalPosition = position;
        return point.Transform;
    }

    private static SpriteRenderer Flat(SceneObject parent, string name, Engine.Assets.Sprite picture, Vector2 size, int order)
    {
        var flat = parent.Add(new SceneObject(name));
        flat.Transform.LocalPosition = new Vector3(0, -0.08f, 0);
        var renderer = flat.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.Size = size;
        renderer.SortingLayerName = SortingLayersOfBattle.Units;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static TargetIndicator Ring(SceneObject parent, string name, float width)
    {
        // The ring is flattened to look laid on the ground: a figure 2 wide gives a ring 1.24 wide
        // and 0.372 high. Its order of -10000 puts it just over the shadow at -10001.
        var ring = Flat(parent, name, StageSprites.Ring, new Vector2(width, width * 0.3f), -10000);
        return ring.SceneObject.Attach(new ColoredSpriteTargetIndicator { SpriteRenderer = ring });
    }
}
