using System.Numerics;
using Newtonsoft.Json.Linq;
using PortKelm.Engine.Assets;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// A unit's three poses and the points marked on its picture: feet, muzzle, impact and head, in world units from
/// the feet of a figure facing right.
/// </summary>
public sealed record FigureArt(Sprite Idle, Sprite Attack, Sprite? Hit, Vector2 Pivot, Vector2 Size, Vector3 Muzzle, Vector3 Impact, Vector3 Head)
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
        Vector3 Point(string name, Vector2 fallback)
        {
            var p = Read(json, name, fallback);
            return new Vector3((p.X - feet.X) / pixelsPerUnit, (feet.Y - p.Y) / pixelsPerUnit, 0);
        }

        return new FigureArt(
            idle,
            attack,
            Assets.TryLoad<Sprite>(Folder + visualId + "_hit"),
            new Vector2(feet.X / size.X, 1 - (feet.Y / size.Y)),
            size / pixelsPerUnit,
            Point("muzzle", new Vector2(size.X * 0.8f, size.Y * 0.45f)),
            Point("impact", new Vector2(feet.X, size.Y * 0.45f)),
            Point("head", new Vector2(feet.X, size.Y * 0.1f)));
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
