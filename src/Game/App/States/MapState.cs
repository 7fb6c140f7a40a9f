/*
 * Runs the map as an app state, from the signals that prepare it to the panel and dialog it opens.
 * The signal listeners only store values in fields; the base class starts the load on entry, and
 * OnSceneLoaded reads the fields when a scene arrives. A signal sent after that point changes
 * nothing on screen until the next visit.
 */
using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.App.States;

/// <summary>
/// The live map: loads "Map" and shows its content in the mode prepared before, announcing a newly opened
/// chapter once. Entered before any mode was prepared, it shows the story.
/// </summary>
public sealed class MapState : SceneState
{
    /// <summary>
    /// Starts as Story, the enum's zero value. Mode, type and mission are kept after a visit, so
    /// entering again without a new signal repeats them.
    /// </summary>
    private MapModes mapMode;
    private BattleType? battleType;
    private string? lastMissionId;
    /// <summary>
    /// Holds one chapter at most: if 2 and then 3 open before the next visit, only 3 is announced.
    /// </summary>
    private int? unlockedChapter;

    public override string Id => StateConst.Map;

    public void PrepareMode(MapModes mode, BattleType? type, string? missionId)
    {
        mapMode = mode;
        battleType = type;
        lastMissionId = missionId;
    }

    public void MapUnlockedChapterSignalListener(int chapter) => unlockedChapter = chapter;

    protected override void AwakeMe()
    {
        Signals.Get<PrepareMapModeSignal>().AddListener(PrepareMode);
        Signals.Get<MapUnlockedChapterSignal>().AddListener(MapUnlockedChapterSignalListener);
    }

    protected override string SceneName => AppScenes.Map;

    protected override Task CustomEnter(Func<Task>? onEnter)
    {
        FramerateHelper.SetFramerate(FramerateHelper.TargetFrameRate);
        return base.CustomEnter(onEnter);
    }

    protected override Task CustomExit(Func<Task>? onExit)
    {
        FramerateHelper.SetFramerate(30);
        return base.CustomExit(onExit);
    }

    protected override void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        var ui = ServiceLocator.GetService<IUi>();
        ui.Show("MapContentPanel", new MapContentProperties
        {
            MapMode = mapMode,
            BattleType = battleType ?? BattleType.Story,
            OpenAtMissionId = lastMissionId,
        });
        if (unlockedChapter is { } chapter)
        {
            ui.Show("MapClaimDistrictDialog", new ClaimDistrictProperties { Chapter = chapter });
            unlockedChapter = null;
        }

        ui.HideLoadingScreen().Forget();
        // Without this, a scene loaded later in the visit would show the panel again. CustomExit
        // repeats the removal, which then has no effect.
        StopListening();
    }
}
