/*
 * Boots the game to its menu, then shows each area in each of its sample states, inspects it,
 * saves a picture and hides it again. GalleryStage supplies the engine and runner and shares the
 * problems list, so its logged errors land beside those found by Inspect. Nothing moves unless the
 * runner advances virtual time, which is why each change on screen is followed by a RunFor.
 */
using System.Text.RegularExpressions;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Widgets;
using PortKelm.Game.App.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Tools.Playtest.Gallery.Samples;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>
/// Boots the real game without a window on a lived-in profile and pictures every area on its own, noting every
/// logged error, text key shown as it stands, and text that runs past its box.
/// </summary>
internal sealed partial class GalleryRun(string outputFolder)
{
    /// <summary>
    /// Virtual seconds given to an area to finish its opening before it is staged and pictured.
    /// </summary>
    private const double SettleSeconds = 1.0;

    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public int Pictures { get; private set; }

    public void Run()
    {
        using var stage = new GalleryStage("gallery", problems);
        var runner = stage.Runner;
        GameScenes.Register(stage.Context.Scenes);
        // Written before the boot scene loads, so that the game starts on this profile.
        LivedInProfile.Write();
        _ = stage.Context.Scenes.LoadAsync("Boot");
        // The load is not awaited; the frames run here carry it forward. The manager is registered
        // during the boot, so its presence is tested before it is fetched.
        runner.RunUntil(() => ServiceLocator.HasService<IAppStateManager>() && ServiceLocator.GetService<IAppStateManager>().CurrentState?.Id == "Menu", 120);
        runner.RunFor(SettleSeconds * 3);
        // Empties the log, so that errors of the boot are not blamed on the first area.
        stage.TakeLog("boot");

        var ui = (UIManager)ServiceLocator.GetService<IUi>();
        // Clears what the menu opened, so that each area is pictured alone.
        ui.HideAll(immediately: true);
        runner.RunFor(SettleSeconds);
        foreach (var area in Areas(ui))
        {
            foreach (var (state, properties) in GallerySamples.For(area.Id))
            {
                var name = state.Length == 0 ? area.Id : area.Id + "-" + state;
                ui.Show(area.Id, properties);
                runner.RunFor(SettleSeconds);
                UpgradeSamples.Stage(area.Id, state, ui, runner);
                MissionSamples.Stage(area.Id, state, ui, runner);
                Inspect(name, area);
                CanvasSnapshot.SavePng(Path.Combine(outputFolder, name + ".png"), GalleryStage.Width, GalleryStage.Height, SKColors.Black);
                Pictures++;
                ui.Hide(area.Id, immediately: true);
                runner.RunFor(SettleSeconds / 4);
                // Taken after hiding, so errors logged while the area closes still carry its name.
                stage.TakeLog(name);
            }
        }
    }

    /// <summary>
    /// Inactive areas are included because everything was just hidden. An id that occurs twice is
    /// pictured once, and ordinal sorting keeps the order independent of the culture.
    /// </summary>
    private static List<IUIAreaController> Areas(UIManager ui) =>
    [
        .. ui.SceneObject.GetComponentsInChildren<IUIAreaController>(includeInactive: true)
            .Where(a => a is not IUITutorialController && !GallerySamples.Skipped.Contains(a.Id))
            .DistinctBy(a => a.Id)
            .OrderBy(a => a.Id, StringComparer.Ordinal),
    ];

    private void Inspect(string name, IUIAreaController area)
    {
        var root = ((Engine.Scenes.Component)area).SceneObject;
        foreach (var label in root.GetComponentsInChildren<Label>().Where(l => l.IsActiveAndEnabled))
        {
            if (label.Overflows)
            {
                problems.Add($"{name}: the text of {label.SceneObject.Path} runs past its box");
            }

            if (TextKey().IsMatch(label.Text))
            {
                problems.Add($"{name}: {label.SceneObject.Path} shows the text key {label.Text}");
            }
        }
    }

    /// <summary>
    /// Matches whole upper-case keys such as STR_MENU_PLAY, also inside a longer text, but not
    /// str_menu.
    /// </summary>
    [GeneratedRegex(@"\b(STR|URL)_[A-Z0-9_]+\b")]
    private static partial Regex TextKey();
}
