using PortKelm.Engine.Assets;
using PortKelm.Game.Ui.Theme;
using SkiaSharp;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.MapOld;

/// <summary>The old map's colours and label pictures: a colour per family and per trait, an icon per limit.</summary>
internal static class MapLook
{
    /// <summary>The families in the order their districts cycle through them.</summary>
    public static readonly string[] Families = ["NAR", "ZRV", "BIK", "YAK"];

    public static readonly SKColor Outline = Palette.Ink;

    public static CoreTools.IdToColorList FamilyColours() => new()
    {
        IdToColors =
        [
            new("ZRV", new SKColor(0xa8, 0x3f, 0x6a)),
            new("BIK", new SKColor(0xd0, 0x6a, 0x2e)),
            new("NAR", new SKColor(0x2f, 0xa8, 0x9c)),
            new("YAK", new SKColor(0x7a, 0x58, 0xd8)),
        ],
    };

    public static CoreTools.IdToColorList TraitColours() => new()
    {
        IdToColors = [.. new[] { "R", "Y", "B", "L", "D" }.Select((id, i) => new CoreTools.IdToColor(id, Palette.Traits[i]))],
    };

    public static CoreTools.IdToSpriteList LimitIcons() => new()
    {
        IdToSprites =
        [
            new(MapHoodUi.IdBoss, Assets.TryLoad<Sprite>("Sprites/OldMap/Boss")),
            .. Families.Select(f => new CoreTools.IdToSprite(f, Assets.TryLoad<Sprite>("Sprites/OldMap/" + f))),
            new("Male", Assets.TryLoad<Sprite>("Sprites/OldMap/Male")),
            new("Female", Assets.TryLoad<Sprite>("Sprites/OldMap/Female")),
        ],
    };

    /// <summary>The family whose district this is.</summary>
    public static string FamilyOf(int districtId) => Families[Math.Abs(districtId) % Families.Length];

    /// <summary>A tile's resting colour: its family's, see-through enough to show the city below.</summary>
    public static SKColor Resting(SKColor family) => family.WithAlpha(0x68);

    public static SKColor Selected(SKColor family) => Palette.Lighter(family).WithAlpha(0xb0);
}
