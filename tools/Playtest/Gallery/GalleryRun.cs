using System.Text.RegularExpressions;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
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
    private const int Width = 1920;
    private const int Height = 1080;
    private const double SettleSeconds = 1.0;

    private readonly MemoryLogSink log = new();
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public int Pictures { get; private set; }

    public void Run()
    {
        var dataFolder = Directory.CreateTempSubdirectory("portkelm-gallery-").FullName;
        try
        {
            using var context = EngineContext.Create();
            Play(context, dataFolder);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void Play(EngineContext context, string dataFolder)
    {
        var runner = new HeadlessRunner(context);
        context.Errors.Handler = e => problems.Add("error: " + e.Message);
        Dbg.Get().Sink = log;
        EngineSetup.Install(context, new HeadlessPlatform(dataFolder, Width, Height));
        CanvasSystem.Current.SetWindowSize(UiCanvas.ReferenceSize);
        GameScenes.Register(context.Scenes);
        LivedInProfile.Write();
        _ = context.Scenes.LoadAsync("Boot");
        runner.RunUntil(() => ServiceLocator.HasService<IAppStateManager>() && ServiceLocator.GetService<IAppStateManager>().CurrentState?.Id == "Menu", 120);
        runner.RunFor(SettleSeconds * 3);
        TakeLog("boot");

        var ui = (UIManager)ServiceLocator.GetService<IUi>();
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
                CanvasSnapshot.SavePng(Path.Combine(outputFolder, name + ".png"), Width, Height, SKColors.Black);
                Pictures++;
                ui.Hide(area.Id, immediately: true);
                runner.RunFor(SettleSeconds / 4);
                TakeLog(name);
            }
        }
    }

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

    private void TakeLog(string during)
    {
        foreach (var error in log.Errors)
        {
            problems.Add($"{during}: logged error: {error}");
        }

        log.Clear();
    }

    [GeneratedRegex(@"\b(STR|URL)_[A-Z0-9_]+\b")]
    private static partial Regex TextKey();
}
