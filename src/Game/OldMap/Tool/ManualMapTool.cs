using System.Numerics;
using PortKelm.Core.Logging;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.MapOld;

/// <summary>
/// The authoring scene's map: loads the authored map, adds and removes districts, snaps loose road ends onto
/// the outline and saves both files, the authored map and the one the converter makes from it.
/// </summary>
public sealed class ManualMapTool : Component
{
    private const string mapFilePath = MapFiles.AuthoredResource;

    public List<DistrictInput> DistrictInputs { get; set; } = [];

    public int CurrentDistrictIndex { get; set; }

    public ManualMapDefinition? MapDefinition { get; set; }

    public DistrictInput CurrentDistrictInput => DistrictInputs[Math.Clamp(CurrentDistrictIndex, 0, DistrictInputs.Count - 1)];

    public DistrictDefinition? CurrentDistrict =>
        MapDefinition is { DistrictDefinitions: { Count: > 0 } districts }
            ? districts[Math.Clamp(CurrentDistrictIndex, 0, districts.Count - 1)]
            : null;

    /// <summary>Reads "Data/map" and relinks the roads; fails, keeping the map held, when it is absent or damaged.</summary>
    public void LoadMap()
    {
        var text = MapResources.ReadText(mapFilePath) ?? throw new MapFileException($"The map file \"{mapFilePath}\" does not exist.");
        MapDefinition = MapFiles.ReadAuthored(text);
        RepairReferences();
    }

    /// <summary>Makes every road's ends the very road points of its district with the same ids.</summary>
    public void RepairReferences()
    {
        foreach (var district in MapDefinition?.DistrictDefinitions ?? [])
        {
            foreach (var road in district.Roads)
            {
                for (var i = 0; i < road.RoadPoints.Length; i++)
                {
                    road.RoadPoints[i] = district.RoadPoints.Find(p => p.Id == road.RoadPoints[i]?.Id)!;
                }
            }
        }
    }

    /// <summary>Ensures a current district, snaps its loose road ends onto the outline and drops unused road points.</summary>
    public void Generate()
    {
        MapDefinition ??= new ManualMapDefinition();
        if (CurrentDistrict is null)
        {
            MapDefinition.DistrictDefinitions.Add(new DistrictDefinition(CurrentDistrictInput.Index, CurrentDistrictInput.Bounds));
        }

        var district = CurrentDistrict!;
        var leftover = new List<RoadPoint>(district.RoadPoints);
        foreach (var road in district.Roads)
        {
            foreach (var end in road.RoadPoints)
            {
                leftover.RemoveAll(p => p.Id == end.Id);
                if (end.RoadIds.Count < 2)
                {
                    SnapToOutline(end, road, district.Bounds);
                }
                else
                {
                    end.OnBound = false;
                }
            }
        }

        district.RoadPoints.RemoveAll(leftover.Contains);
    }

    /// <summary>Adds a district with a small diamond outline, shared with its input, and makes it current.</summary>
    public void NewDistrict()
    {
        MapDefinition ??= new ManualMapDefinition();
        var input = new DistrictInput
        {
            Index = MapDefinition.DistrictDefinitions.Count,
            Bounds = [new(-1, 0, 0), new(0, -1, 0), new(1, 0, 0), new(0, 1, 0)],
        };
        DistrictInputs.Add(input);
        MapDefinition.DistrictDefinitions.Add(new DistrictDefinition(input.Index, input.Bounds));
        CurrentDistrictIndex = MapDefinition.DistrictDefinitions.Count - 1;
    }

    /// <summary>Removes the last district, whichever is current; the inputs stay.</summary>
    public void RemoveDistrict()
    {
        if (MapDefinition is not { DistrictDefinitions: { Count: > 0 } districts })
        {
            return;
        }

        districts.RemoveAt(districts.Count - 1);
        CurrentDistrictIndex = districts.Count - 1;
    }

    /// <summary>Snaps, then writes the authored map, converts it and writes the generated map.</summary>
    public void Save() => SaveAsync().Forget();

    /// <summary>The save, with the generated map it wrote.</summary>
    public async Task<MapVisual.Map> SaveAsync()
    {
        Generate();
        MapResources.WriteText(mapFilePath, MapFiles.Write(MapDefinition!));
        var generated = await ManualMapConverter.Convert(MapDefinition!);
        RefuseFlatTiles(generated);
        MapResources.WriteText(MapFiles.GeneratedResource, MapFiles.Write(generated));
        return generated;
    }

    // A tile without area has no centroid, and a file holding one could not be read back.
    private static void RefuseFlatTiles(MapVisual.Map generated)
    {
        foreach (var district in generated.MapDistricts)
        {
            if (district.MapTiles.Find(t => !float.IsFinite(t.Position.X) || !float.IsFinite(t.Position.Y)) is { } flat)
            {
                throw new MapFileException(
                    $"District {district.Id} has a tile without area (tile {flat.Id}): a road may cross another road or run along the outline. \"{MapFiles.GeneratedResource}\" was not written.");
            }
        }
    }

    // A line that meets no edge (a road of no length, or parallel to every edge) leaves its end where it is.
    private static void SnapToOutline(RoadPoint end, Road road, Vector3[] bounds)
    {
        var start = Tools.Flat(road.RoadPoints[0].Position);
        var direction = Tools.Flat(road.RoadPoints[1].Position) - start;
        var crossings = Tools.PointsAndIndicesOfInteresectionWithBounds(start, direction, bounds, oneWay: false, limited: false);
        if (crossings.Count == 0)
        {
            Dbg.Get().LogWarning($"Road {road.Id} meets no edge of its district: its end {end.Id} stays at {end.Position}.");
            return;
        }

        var nearest = crossings.MinBy(c => (end.Position - new Vector3(c.Intersection, 0)).LengthSquared());
        var position = new Vector3(nearest.Intersection, 0);
        var corner = bounds[nearest.Index];
        var next = bounds[(nearest.Index + 1) % bounds.Length];
        end.Position = position;
        end.BoundIndex = nearest.Index;
        end.NormalizedBoundPosition = (position - corner).LengthSquared() / (next - corner).LengthSquared();
        end.OnBound = true;
    }
}
