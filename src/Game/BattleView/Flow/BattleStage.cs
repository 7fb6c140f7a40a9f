using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Effects;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals;

namespace PortKelm.Game.BattleView.Flow;

/// <summary>
/// The battle scene: camera, backdrop, dimming sheet, the two team roots, the canvases over the units and the
/// battle screen, with the visual manager that plays the battle on them.
/// </summary>
public sealed class BattleStage
{
    public const string SceneName = "Battle";
    public const string AssetFolder = "Assets";

    private BattleStage(VisualManager visuals, BattleUI screen)
    {
        Visuals = visuals;
        Screen = screen;
    }

    public VisualManager Visuals { get; }

    public BattleUI Screen { get; }

    /// <summary>
    /// Registers the unit, backdrop and effect templates from the pictures beside the executable, and starts
    /// compiling the battle's code where that has not begun yet (<see cref="WarmUpCode"/>).
    /// </summary>
    public static void RegisterTemplates(EngineContext context)
    {
        WarmUpCode();
        var store = UseAssetFolder();
        UnitTemplates.Register(context.Templates, FigureArt.FindIds(store));
        BackdropTemplates.Register(context.Templates, BackdropTemplates.Find(store));
        EffectTemplates.Register(context.Templates);
    }

    /// <summary>Has the asset store find the pictures beside the executable too, once; returns the store.</summary>
    public static AssetStore UseAssetFolder()
    {
        var store = Assets.Store;
        var folder = Path.Combine(AppContext.BaseDirectory, AssetFolder);
        if (!store.Roots.Contains(folder))
        {
            store.AddRoot(folder);
        }

        return store;
    }

    /// <summary>
    /// Starts compiling the battle's code in the background, so that its first moves do not wait for it: the
    /// fight's, its flying texts' and its record's, and what its end runs, the rewards reckoned and the screen
    /// that shows them. Called as soon as a fight is in sight, so that the walk has finished by its first turn;
    /// each part is warmed once a process.
    /// </summary>
    public static void WarmUpCode()
    {
        CodeWarmUp.Start(typeof(BattleStage).Assembly, "PortKelm.Game.BattleView");
        CodeWarmUp.Start(typeof(Rules.Battle.Driver.BattleManager).Assembly, "PortKelm.Rules.Battle");
        CodeWarmUp.Start(typeof(EngineHost).Assembly, "PortKelm.Engine");
        CodeWarmUp.Start(typeof(BattleStage).Assembly, "PortKelm.Game.Ui.Widgets");
        CodeWarmUp.Start(typeof(Rules.Battle.Driver.BattleManager).Assembly, "PortKelm.Rules.Data.Rewards");
        CodeWarmUp.Start(typeof(Rules.Battle.Driver.BattleManager).Assembly, "PortKelm.Rules.Actions.Rules");
        CodeWarmUp.Start(typeof(BattleStage).Assembly, "PortKelm.Game.Map.Missions.End");
    }

    /// <summary>The spacing of the row in which a close-up lines its units up, in world units.</summary>
    public const float CloseUpGap = 2.2f;

    /// <summary>Builds the stage into a scene.</summary>
    public static BattleStage Build(Scene scene)
    {
        SortingLayersOfBattle.Declare();
        var world = scene.Add(new SceneObject("BattleWorld"));
        var camera = AddCamera(world);
        var environment = world.Add(new SceneObject("Environment")).Attach(new EnvironmentManager());
        var focus = AddFocusSheet(world);
        var left = Team(world, "LeftTeam", -StageGeometry.TeamRootX);
        var right = Team(world, "RightTeam", StageGeometry.TeamRootX);
        var overlay = Canvas(scene, "UnitsOverlay", SortingLayersOfBattle.UnitsUI);
        var texts = Canvas(scene, "TextsOverlay", SortingLayersOfBattle.FocusAboveUI);
        var stack = texts.SceneObject.Attach(new FlyingTextStack());
        var screen = BattleScreenLayout.Build(scene);
        var boss = screen.BossUnitUi;
        stack.KeepClearOf = boss.ActionsIndicator is { } row ? [(RectTransform)boss.Transform, (RectTransform)row.Transform] : [(RectTransform)boss.Transform];
        var visuals = world.Attach(new VisualManager
        {
            LeftTeam = left,
            RightTeam = right,
            EnvironmentManager = environment,
            FocusLayer = focus,
            DynamicCamera = camera,
            Overlay = overlay,
            TextOverlay = texts,
            Screen = screen,
        });
        screen.Visuals = visuals;
        return new BattleStage(visuals, screen);
    }

    private static DynamicCamera AddCamera(SceneObject world)
    {
        var rig = world.Add(new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag });
        rig.Transform.LocalPosition = StageGeometry.CameraRest;
        var camera = rig.AddComponent<Engine.Rendering.Camera>();
        camera.Projection = Projection.Perspective;
        camera.FieldOfView = StageGeometry.FieldOfView;
        return rig.Attach(new DynamicCamera { Camera = camera });
    }

    private static FocusLayer AddFocusSheet(SceneObject world)
    {
        const float Depth = 1.6f;
        var sheet = world.Add(new SceneObject("FocusLayer"));
        sheet.Transform.LocalPosition = new Vector3(0, StageGeometry.CameraRest.Y, Depth);
        var renderer = sheet.AddComponent<SpriteRenderer>();
        renderer.Sprite = StageSprites.Sheet;
        var height = StageGeometry.VisibleHeightAt(Depth) * 1.6f;
        renderer.Size = new Vector2(height * 2.4f, height);
        renderer.SortingLayerName = SortingLayersOfBattle.FocusSheet;
        // The stage's pauses around a focus are short: a story fight on auto should last a minute or two, not five.
        var layer = sheet.Attach(new FocusLayer
        {
            SpriteRenderer = renderer,
            Offset = new Vector3(0, -StageGeometry.CameraRest.Y, (StageGeometry.CameraRest.Z * -1) - 3),
            FocusDelay = 0.25f,
            UnFocusDelay = 0.3f,

            // A blow at a whole crew pulls its row together to a quarter of its width and lets it drift on
            // together: it starts this wide, so that every face still shows when it is done.
            UnitsGap = CloseUpGap,
        });
        sheet.SetActive(false);
        return layer;
    }

    private static SceneObject Team(SceneObject world, string name, float x)
    {
        var team = world.Add(new SceneObject(name));
        team.Transform.LocalPosition = new Vector3(x, 0, 0);
        return team;
    }

    private static UiCanvas Canvas(Scene scene, string name, string layer)
    {
        var canvas = UiCanvas.CreateScreen(name);
        canvas.SortingLayer = layer;
        scene.Add(canvas.SceneObject);
        return canvas;
    }
}
