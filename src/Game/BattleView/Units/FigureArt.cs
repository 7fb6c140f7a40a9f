using System.Numerics;
using Newtonsoft.Json.Linq;
using PortKelm.Engine.Assets;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// A unit's three poses and the points marked on its picture: feet, muzzle, impact and head, in world units from
/// the feet of a figure facing right, and the box around the standing figure as drawn (Outline: its centre and
/// size), where a tap means this figure.
/// </summary>
public sealed record FigureArt(Sprite Idle, Sprite Attack, Sprite? Hit, Vector2 Pivot, Vector2 Size, Vector3 Muzzle, Vector3 Impact, Vector3 Head, (Vector2 Centre, Vector2 Size) Outline)
{
    public const string Folder = "Sprites/Figures/";

    /// <summary>Loads the figure of a visual id, or none when its pictures are missing.</summary>
    public static FigureArt? Load(string visualId, float pixelsPerUnit)
    {
        var idle = Assets.TryLoad<Sprite>(Folder + visualId + "_idle");
        var attack = Assets.TryLoad<Sprite>(Folder + visualId + "_attack");
        var points = Assets.TryLoad<string>(Folder + visualId + "_idle");
        if (idle is null || attack is null || points is null)
        {
            return null;
        }

        var json = JObject.Parse(points);
        var size = Read(json, "size", new Vector2(idle.Size.Width, idle.Size.Height));
        var feet = Read(json, "pivot", new Vector2(size.X / 2, size.Y));
        Vector3 Point(Vector2 p) => new((p.X - feet.X) / pixelsPerUnit, (feet.Y - p.Y) / pixelsPerUnit, 0);
        Vector3 Marked(string name, Vector2 fallback) => Point(Read(json, name, fallback));

        // Without a measured box, one over the feet that is sure to cover the figure.
        var (left, top, right, bottom) = json["outline"] is JArray { Count: 4 } box
            ? (box[0].Value<float>(), box[1].Value<float>(), box[2].Value<float>(), box[3].Value<float>())
            : (feet.X - (size.X * 0.275f), feet.Y - (size.Y * 0.9f), feet.X + (size.X * 0.275f), feet.Y);
        var (low, high) = (Point(new Vector2(left, bottom)), Point(new Vector2(right, top)));

        return new FigureArt(
            idle,
            attack,
            Assets.TryLoad<Sprite>(Folder + visualId + "_hit"),
            new Vector2(feet.X / size.X, 1 - (feet.Y / size.Y)),
            size / pixelsPerUnit,
            Marked("muzzle", new Vector2(size.X * 0.8f, size.Y * 0.45f)),
            Marked("impact", new Vector2(feet.X, size.Y * 0.45f)),
            Marked("head", new Vector2(feet.X, size.Y * 0.1f)),
            (new Vector2(low.X + high.X, low.Y + high.Y) / 2, new Vector2(high.X - low.X, high.Y - low.Y)));
    }

    /// <summary>Every visual id that has a figure beside the executable.</summary>
    public static IEnumerable<string> FindIds(AssetStore store) =>
        store.Roots.Select(root => Path.Combine(root, Folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*_idle.svg"))
            .Select(file => Path.GetFileName(file)[..^"_idle.svg".Length])
            .Distinct()
            .Order(StringComparer.Ordinal);

    private static Vector2 Read(JObject json, string name, Vector2 fallback) =>
        json[name] is JArray { Count: 2 } pair ? new Vector2(pair[0].Value<float>(), pair[1].Value<float>()) : fallback;
}
