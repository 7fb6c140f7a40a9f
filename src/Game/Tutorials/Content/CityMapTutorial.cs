using PortKelm.Engine.Scenes;
using PortKelm.Game.App.States;
using PortKelm.Game.Tutorials.Focus;
using PortKelm.Game.Tutorials.Waits;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// The city map, from the landing page: the story poster, then the map where only the Docks answer, with the
/// arrow on them. It runs from the landing page because the map reached from a mission's end already has a
/// mission list open, under which no tile can be tapped.
/// </summary>
internal static class CityMapTutorial
{
    public const string Id = "CityMap";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id);

        TutorialLayout.Point(flow, "Story", "STR_TUTORIAL_MAP_STORY", TutorialPaths.StoryPoster, TutorialPaths.Poster, SpeechPlaces.MiddleRight);

        var district = TutorialLayout.Focus(flow, "District", "STR_TUTORIAL_MAP_DISTRICT", SpeechPlaces.MiddleRight, blockScreen: false);
        district.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.MapContentPanel, AdditionalDelay = 1 });
        district.Attach(new TutorialMapFocus { MapTileId = 1, MapMode = MapModes.Story });
        district.Attach(new StepScreen { AreaId = TutorialPaths.MapContentPanel });
    }
}
