using System.Numerics;
using Newtonsoft.Json;
using PortKelm.Engine.Assets;

namespace PortKelm.Game.Map.City;

/// <summary>
/// The districts of the drawn city as its art gives them: for each chapter its outline and centre, in the
/// picture's pixels (y down), turned into world units around the picture's middle (y up).
/// </summary>
public sealed class CityRegions
{
    public const string RegionsPath = "Sprites/Map/Regions";
    public const string CityPath = "Sprites/Map/City";

    /// <summary>Pixels of the city picture per world unit.</summary>
    public const float PixelsPerUnit = 120;

    [JsonProperty("size")]
    public float[] Size { get; init; } = [3840, 2160];

    [JsonProperty("regions")]
    public List<Region> Regions { get; init; } = [];

    public Vector2 WorldSize => new(Size[0] / PixelsPerUnit, Size[1] / PixelsPerUnit);

    /// <summary>The regions packaged with the city's art; a damaged file fails with its path.</summary>
    public static CityRegions Load()
    {
        var text = Assets.Load<string>(RegionsPath);
        try
        {
            return JsonConvert.DeserializeObject<CityRegions>(text) ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{RegionsPath} cannot be read: {e.Message}", e);
        }
    }

    public Vector2 ToWorld(float[] pixel) => new((pixel[0] - (Size[0] / 2)) / PixelsPerUnit, ((Size[1] / 2) - pixel[1]) / PixelsPerUnit);

    /// <summary>One district: its chapter, backdrop, centre and outline.</summary>
    public sealed class Region
    {
        [JsonProperty("chapter")]
        public int Chapter { get; init; }

        [JsonProperty("environment")]
        public string Environment { get; init; } = "";

        [JsonProperty("centre")]
        public float[] Centre { get; init; } = [0, 0];

        [JsonProperty("outline")]
        public List<float[]> Outline { get; init; } = [];
    }
}
