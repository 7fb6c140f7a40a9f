using PortKelm.Engine.Animation;
using PortKelm.Engine.Assets;
using SkiaSharp;

namespace PortKelm.Game.Map.City;

/// <summary>What a tile of the drawn city asks of its map, by its id: its look, and what a tap on it does.</summary>
public interface IMapTileController
{
    void OnMapTileClick(int id);

    string GetMapTileTitle(int id);

    string GetMapTileProgressText(int id);

    SKColor GetMapTileColor(int id);

    SKColor GetMapTilePulseColor(int id);

    AnimationCurve GetMapTilePulseCurve(int id);

    float GetMapTilePulseSpeed(int id);

    Sprite GetMapTileSprite(int id);

    bool ShouldMapTileIconGrayScale(int id);

    bool ShouldMapTileHighlight(int id);
}
