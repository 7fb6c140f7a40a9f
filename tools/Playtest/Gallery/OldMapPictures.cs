using PortKelm.MapOld;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>Pictures the old district map's two scenes, the viewer and the authoring tool, on the packaged sample map.</summary>
internal sealed class OldMapPictures(string outputFolder)
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public int Pictures { get; private set; }

    public void Run()
    {
        foreach (var scene in new[] { OldMapScenes.Viewer, OldMapScenes.Tool })
        {
            using var stage = new GalleryStage(scene, problems);
            stage.ViewWorldAtPictureSize();
            OldMapScenes.Register(stage.Context.Scenes);
            _ = stage.Context.Scenes.LoadAsync(scene);
            stage.Runner.RunFor(1);
            GalleryStage.SaveFrame(Path.Combine(outputFolder, scene + ".png"));
            Pictures++;
            stage.TakeLog(scene);
        }
    }
}
