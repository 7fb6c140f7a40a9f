/*
 * Holds the scene pieces the game-mode panel is built from and does no work on them itself. The
 * buttons, countdown, prefab functions and button parent must be supplied at construction, while
 * the district list starts empty and the background line null, to be filled later. DistrictButtons
 * hands out the private list itself, so adding or removing through it changes this view.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Map.Modes;

/// <summary>The game-mode panel's pieces: a button per side job, the vault in turn with its countdown, and the row of districts.</summary>
public sealed class GameModeSelectionPanelView : SceneGod, IUIAreaView
{
    private readonly List<DistrictButton> districtButtons = [];

    public required Func<SceneObject> BackgroundLinePrefab { get; init; }

    public required Func<DistrictButton> DistrictButtonPrefab { get; init; }

    public required SceneObject DistrictButtonParent { get; init; }

    public required KelmButton UnitHuntButton { get; init; }

    public required KelmButton GearHuntButton { get; init; }

    public required KelmButton AwakeningUniversalButton { get; init; }

    public required KelmButton AwakeningTraitButton { get; init; }

    public required KelmButton XpHuntButton { get; init; }

    public required TimerCountdownController AwakeningTraitCountdown { get; init; }

    public required KelmButton BackButton { get; init; }

    public List<DistrictButton> DistrictButtons => districtButtons;

    public SceneObject? BackgroundLine { get; set; }
}
