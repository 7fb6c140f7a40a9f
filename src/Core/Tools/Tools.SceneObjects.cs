using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Core.Tools;

public static partial class Tools
{
    /// <summary>Switches the target's object on or off, unless the target is gone.</summary>
    public static void SetActiveIfNotNull(Component? target, bool active)
    {
        if (target is { Exists: true })
        {
            target.SceneObject.SetActive(active);
        }
    }

    /// <summary>A colour by id.</summary>
    public readonly record struct IdToColor(string Id, SKColor Color);

    /// <summary>A sprite by id.</summary>
    public readonly record struct IdToSprite(string Id, Sprite? Sprite);

    /// <summary>Colours by id, filled where the screen that holds the list is built.</summary>
    public sealed class IdToColorList
    {
        public List<IdToColor> IdToColors { get; init; } = [];

        /// <summary>The first entry's colour for the id; the empty colour (0, 0, 0, 0) for an unknown one.</summary>
        public SKColor GetColor(string id) => IdToColors.Find(e => e.Id == id).Color;
    }

    /// <summary>Sprites by id, filled where the screen that holds the list is built.</summary>
    public sealed class IdToSpriteList
    {
        public List<IdToSprite> IdToSprites { get; init; } = [];

        public Sprite? GetSprite(string id) => IdToSprites.Find(e => e.Id == id).Sprite;
    }
}
