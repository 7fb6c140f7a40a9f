using PortKelm.Engine.Scenes;

namespace PortKelm.MapOld;

/// <summary>Loads the generated map when its scene starts and tells the view.</summary>
public sealed class MapBootstrap : Component
{
    public required MapVisual mapVisual { get; init; }

    public MapVisual.Map? mapDefinition { get; private set; }

    protected override void Start()
    {
        var text = MapResources.ReadText(MapFiles.GeneratedResource)
            ?? throw new MapFileException($"The map file \"{MapFiles.GeneratedResource}\" does not exist.");
        mapDefinition = MapFiles.ReadGenerated(text);
        mapVisual.RaiseLoaded();
    }
}
