using System.Numerics;
using PortKelm.Core.Localization;
using PortKelm.Core.Serialization;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;
using SkiaSharp;

namespace PortKelm.Game.Tests.Ui.Widgets;

/// <summary>
/// The real game booted to the menu on a profile past its first battle, with a canvas of its own on which a test places the
/// widgets it tries. Taps go through hit testing.
/// </summary>
internal sealed class WidgetStage : IDisposable
{
    public WidgetStage()
    {
        Game = new TestGame(beforeBoot: () => App.Profiles.JustPastTheFirstBattle());
        Game.RunUntil(() => Game.State == "Menu");
        LoadWidgetTexts();
        StandInPictures(World);
        Canvas = UiCanvas.CreateScreen("Stage", sortingOrder: 50);
        Canvas.SortingLayer = UiCanvas.ScreensLayer;
        Canvas.SceneObject.SurviveSceneLoads();
    }

    public TestGame Game { get; }

    public UiCanvas Canvas { get; }

    public UIContext Context => Game.Ui.GetContext();

    public IUser User => Context.User!;

    public WorldData World => Context.World!;

    /// <summary>Puts a piece on the stage at a point of the 1920 × 1080 screen and lays it out.</summary>
    public T Place<T>(T piece, Vector2 at)
        where T : Component
    {
        Place(piece.SceneObject, at);
        return piece;
    }

    public SceneObject Place(SceneObject piece, Vector2 at)
    {
        Canvas.SceneObject.Add(piece);
        var rect = (RectTransform)piece.Transform;
        rect.Place(Vector2.Zero, at, rect.SizeDelta);
        Frames();
        return piece;
    }

    public void Frames(int count = 1) => Game.Runner.RunFrames(count);

    /// <summary>A press on the middle of a piece held for <paramref name="seconds"/>, then released.</summary>
    public void Press(SceneObject piece, double seconds)
    {
        var at = Centre(piece);
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: true, Released: false) });
        Frames();
        var held = Game.Runner.Context.Clock.Time + seconds;
        while (Game.Runner.Context.Clock.Time < held)
        {
            PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: false, Released: false) });
            Frames();
        }

        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: false, Released: true) });
        Frames(2);
    }

    public void Tap(SceneObject piece)
    {
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(Centre(piece), Vector2.Zero, Pressed: true, Released: true) });
        Frames(2);
    }

    /// <summary>Every label on the stage whose text does not fit its box.</summary>
    public List<Label> Overflowing() => Label.FindOverflowing(Canvas.SceneObject);

    /// <summary>Writes the screen as a picture when a folder for pictures is named in PORTKELM_LOOK_DIR.</summary>
    public void Snapshot(string name)
    {
        if (Environment.GetEnvironmentVariable("PORTKELM_LOOK_DIR") is { Length: > 0 } folder)
        {
            CanvasLayout.Rebuild(Canvas.Rect);
            CanvasSnapshot.SavePng(Path.Combine(folder, name + ".png"), 1920, 1080, SKColors.Black);
        }
    }

    public void Dispose() => Game.Dispose();

    private static Vector2 Centre(SceneObject piece)
    {
        var corners = ((RectTransform)piece.Transform).WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, centre.Y);
    }

    // The packaged world may still name pictures the art does not draw; those borrow drawn ones, so cards show faces.
    private static void StandInPictures(WorldData world)
    {
        string[] portraits = ["zrv_01", "bik_02", "nar_01", "yak_01", "zrv_02", "nar_02"];
        var i = 0;
        foreach (var unit in world.units.Values)
        {
            StandIn("Sprites/Units/" + unit.visualId, "Sprites/Units/" + portraits[i++ % portraits.Length]);
        }

        string[] sets = ["hothead", "ironside", "quickstep", "sharpshooter"];
        i = 0;
        foreach (var set in world.gearSets.Keys)
        {
            StandIn("Sprites/GearSets/" + set, "Sprites/GearSets/" + sets[i++ % sets.Length]);
        }

        foreach (var item in world.items.Values)
        {
            var path = string.IsNullOrEmpty(item.Icon) ? item.ItemId : item.Icon;
            StandIn("Sprites/Items/" + path, "Sprites/Items/" + path[(path.LastIndexOf('/') + 1)..], "Sprites/Items/GeneralItem");
        }
    }

    private static void StandIn(string path, params string[] drawn)
    {
        if (Assets.TryLoad<Sprite>(path) is null)
        {
            Assets.Store.Register(path, drawn.Select(Assets.TryLoad<Sprite>).First(s => s is not null)!);
        }
    }

    // The packaged table may not hold the widgets' texts yet; their own file is loaded over it.
    private static void LoadWidgetTexts()
    {
        var own = Json.DefaultJsonSerializer.FromJson<Dictionary<string, string>>(Assets.Load<string>("Texts/widgets"))!;
        var texts = Json.DefaultJsonSerializer.FromJson<Texts>(Assets.Load<string>("Texts/BuiltInTexts"))!;
        foreach (var (key, value) in own)
        {
            texts.Translations.TryAdd(key, [value]);
        }

        ServiceLocator.GetService<IText>().Load(texts);
    }
}
