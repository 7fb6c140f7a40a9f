/*
 * Builds a windowless engine scene and splits each frame into two halves that can be timed apart.
 * Build installs the engine on a headless platform, registers Populate as the scene's content and
 * runs the first frames. After that, Step advances the game and sorts the renderers, and Draw
 * paints the sorted result to a canvas. Both share one renderer and one viewport, so call Step
 * before Draw. Dispose the stage to release its engine context.
 */
using System.Numerics;
using PortKelm.Desktop.Boot;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>
/// A battle-sized scene without a window: a perspective camera on a backdrop, eight figures that breathe, each
/// with a health bar, and a screen canvas of 100 labelled panels.
/// </summary>
internal sealed class BenchStage : IDisposable
{
    public const int Figures = 8;
    public const int Panels = 100;

    private readonly EngineContext context;
    private readonly HeadlessRunner runner;
    private readonly FrameRenderer renderer = new();
    private readonly Viewport viewport;

    private BenchStage(EngineContext context, int width, int height)
    {
        this.context = context;
        runner = new HeadlessRunner(context);
        viewport = new Viewport(width, height);
        // The constructor reaches the engine through its Current accessors, so it must run after
        // the context is created and the engine installed, as Build does.
        RenderWorld.Current.View = viewport;
        CanvasSystem.Current.SetWindowSize(new Vector2(width, height));
    }

    /// <summary>
    /// Counted from the live renderers by name prefix. The health bars are renderers too, but sit
    /// on objects named HealthBar and stay out of the count.
    /// </summary>
    public int FigureCount => RenderWorld.Current.Renderers.Count(r => r.SceneObject.Name.StartsWith("Figure", StringComparison.Ordinal));

    /// <summary>
    /// Each panel holds exactly one label, so counting labels counts panels.
    /// </summary>
    public int PanelCount => CanvasSystem.Current.All.Sum(c => c.SceneObject.GetComponentsInChildren<Label>().Count);

    public static BenchStage Build(int width, int height)
    {
        var context = EngineContext.Create();
        EngineSetup.Install(context, new HeadlessPlatform(width: width, height: height));
        var stage = new BenchStage(context, width, height);
        context.Scenes.Register("Bench", Populate);
        _ = context.Scenes.LoadAsync("Bench");
        // The load is not awaited; these frames run before the stage is handed out, so that a
        // caller's first Step is not the scene's first frame.
        stage.runner.RunFrames(2);
        return stage;
    }

    /// <summary>One frame of game code: update, layout, and the sorting of what is drawn.</summary>
    public void Step()
    {
        // A fixed step of a sixtieth of a second makes the animation depend on the number of
        // steps, not on how fast the machine runs them.
        runner.Host.RunFrame(1.0 / 60);
        renderer.Sort(viewport);
    }

    public void Draw(SKCanvas canvas) => renderer.Draw(canvas, viewport);

    public void Dispose() => context.Dispose();

    private static void Populate(Scene scene)
    {
        SortingLayers.Current.Declare("Background", "Default", "Units");
        var world = scene.Add(new SceneObject("World"));
        AddCamera(world);
        AddBackdrop(world);
        // One sprite is shared by all the figures, so its picture is recorded once.
        var figure = FigureArt.Sprite();
        for (var i = 0; i < Figures; i++)
        {
            AddFigure(world, figure, i);
        }

        scene.Add(PanelCanvas());
    }

    private static void AddCamera(SceneObject world)
    {
        var eye = world.Add(new SceneObject("Camera") { Tag = Camera.MainCameraTag });
        eye.Transform.LocalPosition = new Vector3(0, 2.2f, -10);
        var camera = eye.AddComponent<Camera>();
        camera.Projection = Projection.Perspective;
        camera.FieldOfView = 50;
    }

    private static void AddBackdrop(SceneObject world)
    {
        using var recorder = new SKPictureRecorder();
        using (var backdrop = new HarbourBackdrop())
        {
            // The backdrop is recorded once as a vector picture, so its source can be disposed
            // before the sprite is made.
            backdrop.Draw(recorder.BeginRecording(new SKRect(0, 0, HarbourBackdrop.Width, HarbourBackdrop.Height)), 0);
        }

        var back = world.Add(new SceneObject("Backdrop"));
        back.Transform.LocalPosition = new Vector3(0, 3.5f, 12);
        var sprite = back.AddComponent<SpriteRenderer>();
        sprite.Sprite = new VectorSprite("Backdrop", recorder.EndRecording());
        sprite.Size = new Vector2(38, 21.4f);
        sprite.SortingLayerName = "Background";
    }

    private static void AddFigure(SceneObject world, Sprite art, int index)
    {
        // The first half of the figures stands left of centre, the rest right, mirrored. Index 5
        // gives side 1 and slot 1, so x is 1.5 + 1.6 = 3.1 and z is 0.5.
        var side = index < Figures / 2 ? -1 : 1;
        var slot = index % (Figures / 2);
        var body = world.Add(new SceneObject($"Figure{index}"));
        body.Transform.LocalPosition = new Vector3(side * (1.5f + (slot * 1.6f)), 0, slot % 2 == 0 ? -0.5f : 0.5f);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.Sprite = art;
        sprite.Pivot = new Vector2(0.5f, 0);
        sprite.Size = new Vector2(1.6f, 2.6f);
        sprite.FlipX = side > 0;
        sprite.SortingLayerName = "Units";
        // The camera looks from z -10, so a smaller z is nearer and gets the higher order: z -0.5
        // gives 50 and z 0.5 gives -50.
        sprite.SortingOrder = (int)(-100 * body.Transform.LocalPosition.Z);
        body.AddComponent<Breathing>().Phase = index;

        var bar = body.Add(new SceneObject("HealthBar"));
        bar.Transform.LocalPosition = new Vector3(0, 2.9f, 0);
        var fill = bar.AddComponent<SpriteRenderer>();
        fill.Sprite = FigureArt.Bar();
        fill.Size = new Vector2(1.2f, 0.14f);
        fill.SortingLayerName = "Units";
        // Far above the figures' 50 and -50, so a bar is not sorted among the bodies.
        fill.SortingOrder = 1000;
        fill.Material.Shader = MaterialShader.HealthBar;
        // Every bar gets its own fill, from 0.4 for the first figure to 0.89 for the eighth.
        fill.Material.SetFloat(Material.Health, 0.4f + (0.07f * index));
        fill.Material.SetFloat(Material.Injury, 0.1f);
    }

    private static SceneObject PanelCanvas()
    {
        var canvas = UiCanvas.CreateScreen("Panels", sortingOrder: 10);
        var grid = canvas.SceneObject.Add(new SceneObject("Grid", new RectTransform()));
        ((RectTransform)grid.Transform).Fill(28);
        // Ten fixed columns turn 100 panels into ten rows. With the gaps the grid measures 1832 by
        // 1032 units, so changing the panel count or cell size changes whether it fits.
        grid.Attach(new GridLayout { CellSize = new Vector2(176, 96), Spacing = new Vector2(8, 8), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 10 });
        var heading = new TextSettings { Typeface = Fonts.Heading, Size = 28, ShrinkToFit = true, Horizontal = HorizontalAlignment.Center, Vertical = VerticalAlignment.Middle };
        for (var i = 0; i < Panels; i++)
        {
            var panel = grid.Add(new SceneObject($"Panel{i}", new RectTransform()));
            panel.Attach(new Image { Color = new SKColor(0x1b, 0x17, 0x30, 0xc0) });
            var text = panel.Add(new SceneObject("Label", new RectTransform()));
            ((RectTransform)text.Transform).Fill(8);
            text.Attach(new Label { Text = $"PANEL {i + 1}", Settings = heading, Color = new SKColor(0xf4, 0xef, 0xe2) });
        }

        return canvas.SceneObject;
    }

    /// <summary>The slow rise and fall of a standing figure.</summary>
    private sealed class Breathing : Component
    {
        /// <summary>
        /// The scale at start, kept because Update multiplies from it; scaling the current value
        /// instead would pile up frame after frame.
        /// </summary>
        private Vector3 rest;

        public float Phase { get; set; }

        protected override void Start() => rest = Transform.LocalScale;

        protected override void Update()
        {
            // Phase is added to the clock as seconds, so figures with different indexes breathe
            // out of step. Height swings between 0.985 and 1.015 of rest, about once every 2.6
            // seconds.
            var t = (float)Engine.Time.Clock.Time + Phase;
            Transform.LocalScale = rest * new Vector3(1, 1 + (0.015f * MathF.Sin(t * 2.4f)), 1);
        }
    }
}
