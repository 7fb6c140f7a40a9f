using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Input;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.Rules.Battle.Driver.Headless;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Flow;

/// <summary>
/// A battle on the stage without a window: a new engine context with the battle scene, a battle played on it by
/// the engine's clock, and frames drawn in memory.
/// </summary>
public sealed class BattleShow : IDisposable
{
    private readonly FrameRenderer renderer = new();

    private BattleShow(EngineContext context, HeadlessRunner runner, BattleStage stage, Viewport viewport)
    {
        Context = context;
        Runner = runner;
        Stage = stage;
        Viewport = viewport;
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    public BattleStage Stage { get; }

    public Viewport Viewport { get; }

    public HeadlessBattle? Battle { get; private set; }

    /// <summary>
    /// Makes a new context with the battle scene loaded; <paramref name="configure"/> runs on the new context
    /// before the scene loads (to turn on what a window does, say).
    /// </summary>
    public static BattleShow Open(int width = 1920, int height = 1080, Action? configure = null)
    {
        var context = EngineContext.Create();
        EngineSetup.Install(context, new HeadlessPlatform(width: width, height: height));
        configure?.Invoke();
        var viewport = new Viewport(width, height);
        RenderWorld.Current.View = viewport;
        CanvasSystem.Current.SetWindowSize(new Vector2(width, height));
        BattleStage.RegisterTemplates(context);
        BattleStage? stage = null;
        context.Scenes.Register(BattleStage.SceneName, scene => stage = BattleStage.Build(scene));
        _ = context.Scenes.LoadAsync(BattleStage.SceneName);
        var runner = new HeadlessRunner(context);
        runner.RunFrames(2);
        return new BattleShow(context, runner, stage ?? throw new InvalidOperationException("The battle scene did not load."), viewport);
    }

    /// <summary>Sets a battle up on the stage; it starts with <see cref="HeadlessBattle.Play"/> or <see cref="Start"/>.</summary>
    public HeadlessBattle Prepare(ScriptedBattleFlow flow)
    {
        Battle = new HeadlessBattle(flow, Stage.Visuals);
        Stage.Visuals.Init(Battle.Manager);
        return Battle;
    }

    public void Start() => (Battle ?? throw new InvalidOperationException("No battle was prepared.")).Manager.Start();

    /// <summary>Runs frames of game time.</summary>
    public void RunFor(double seconds) => Runner.RunFor(seconds);

    /// <summary>A tap at a window pixel, through the same hit testing as the mouse.</summary>
    public void Tap(Vector2 pixel)
    {
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(pixel, Vector2.Zero, Pressed: true, Released: true) });
        Runner.RunFrames(1);
    }

    /// <summary>Where a point of the world is in the window.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var pixel = Engine.Rendering.Camera.Main!.WorldToScreenPoint(world, Viewport);
        return new Vector2(pixel.X, pixel.Y);
    }

    /// <summary>Where the middle of a screen element is in the window.</summary>
    public static Vector2 ScreenPointOf(RectTransform element) =>
        CanvasSystem.Current.LocalToScreen(element, new Vector2(element.Rect.MidX, element.Rect.MidY));

    public SKImage Render()
    {
        renderer.Sort(Viewport);
        return renderer.RenderToImage((int)Viewport.Width, (int)Viewport.Height);
    }

    public void SavePng(string path)
    {
        using var image = Render();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose()
    {
        Battle?.Dispose();
        Context.Dispose();
    }
}
