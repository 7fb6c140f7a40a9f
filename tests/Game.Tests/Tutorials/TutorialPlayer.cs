using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Game.Tests.Map;
using PortKelm.Game.Tests.Ui;
using PortKelm.Game.Tutorials.Focus;
using PortKelm.Game.Tutorials.Manager;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tests.Tutorials;

/// <summary>Plays the tutorials of a test game as a player would: it waits for a step to speak and taps where it points.</summary>
internal static class TutorialPlayer
{
    public static ITutorial Tutorials => ServiceLocator.GetService<ITutorial>();

    /// <summary>The step whose content is on screen, if any.</summary>
    public static BaseTutorialController? ShownStep(this TestGame game) =>
        game.Context.Scenes.Find(UIManager.ObjectName + "/TutorialLayer")!
            .GetComponentsInChildren<BaseTutorialController>()
            .FirstOrDefault(step => step.Content.ActiveInHierarchy);

    /// <summary>Runs until a step of that name speaks.</summary>
    public static BaseTutorialController WaitForStep(this TestGame game, string name, double seconds = 120)
    {
        game.RunUntil(() => game.ShownStep()?.SceneObject.Name == name, seconds);
        return game.ShownStep()!;
    }

    /// <summary>Taps where the step points until it is gone: a unit or a tile it focuses, else its click-through area.</summary>
    public static void TapThrough(this TestGame game, BaseTutorialController step)
    {
        for (var taps = 0; step.Content.ActiveInHierarchy; taps++)
        {
            Assert.True(taps < 20, $"{step.SceneObject.Name} did not end after {taps} taps where it points.");
            game.TapWherePointed(step);
            game.Runner.RunFor(0.1);
        }
    }

    /// <summary>Where <see cref="Play"/> draws each step, when the variable names a folder: to look at every step.</summary>
    public const string PictureFolderVariable = "PORTKELM_TUTORIAL_PICTURES";

    /// <summary>Waits for the step, pictures it when pictures are asked for, and taps it through.</summary>
    public static void Play(this TestGame game, string name, string? picture = null)
    {
        var step = game.WaitForStep(name);
        game.Runner.RunFor(0.1);
        game.RunUntil(() => !step.IsTyping);
        game.Runner.RunFor(0.3);
        if (picture is not null && Environment.GetEnvironmentVariable(PictureFolderVariable) is { Length: > 0 } folder)
        {
            Picture(Path.Combine(folder, picture + ".png"));
        }

        AssertArrowHidesNoWord(step);
        game.TapThrough(step);
    }

    /// <summary>The arrow of a step that points at a button lies over none of the words of that button's screen.</summary>
    public static void AssertArrowHidesNoWord(BaseTutorialController step)
    {
        if (step.InteractiveArea?.RedirectToButton is not { } button || step.InteractiveArea.SceneObject.FindChild("Arrow") is not { ActiveInHierarchy: true } arrow)
        {
            return;
        }

        var screen = button.SceneObject;
        while (screen.Parent is not null && !screen.Components.OfType<IUIAreaController>().Any())
        {
            screen = screen.Parent;
        }

        Assert.True(CoveredWords.Under(arrow, screen) is [], $"The arrow of {step.SceneObject.Name} hides {string.Join(", ", CoveredWords.Under(arrow, screen))}.");
    }

    /// <summary>Draws the whole frame, world and screens, into a file.</summary>
    public static void Picture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        RenderWorld.Current.View = new Viewport(1920, 1080);
        using var image = new FrameRenderer().RenderToImage(1920, 1080);
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>Waits for the step and taps where it points while its words are still being typed.</summary>
    public static void TapWhileTyping(this TestGame game, string name)
    {
        var step = game.WaitForStep(name);
        game.RunUntil(() => step.IsTyping);
        game.TapWherePointed(step);
        game.Runner.RunFor(0.1);
    }

    /// <summary>One tap where the step points: a unit or a tile it focuses, else its click-through area.</summary>
    public static void TapWherePointed(this TestGame game, BaseTutorialController step)
    {
        if (step.GetComponent<TutorialBattleFocus>() is { } focus)
        {
            TapUnit(game, focus);
        }
        else if (step.GetComponent<TutorialMapFocus>() is { } map)
        {
            game.TapTile(map.MapTileId);
        }
        else
        {
            game.TapOn(step.InteractiveArea!.SceneObject);
        }
    }

    private static void TapUnit(TestGame game, TutorialBattleFocus focus)
    {
        var visuals = ServiceLocator.GetService<VisualManager>();
        var side = focus.RightSide ? visuals.RightTeam : visuals.LeftTeam;
        TapUnit(game, side.GetComponentsInChildren<UnitVisual>(includeInactive: true)[focus.Position - 1]);
    }

    /// <summary>
    /// Fights the running battle with the mouse, as a player without auto-play: taps the standing figures in turn,
    /// enemies first, so the chosen ability lands on whichever side it aims at, until done.
    /// </summary>
    public static void FightByTaps(this TestGame game, Func<bool> done, double seconds = 900)
    {
        for (var tap = 0; !done(); tap++)
        {
            Assert.True(tap < seconds * 2, "The battle did not end by taps.");
            var visuals = ServiceLocator.GetService<VisualManager>();
            var standing = visuals.RightTeam.GetComponentsInChildren<UnitVisual>()
                .Concat(visuals.LeftTeam.GetComponentsInChildren<UnitVisual>())
                .Where(v => v.Unit is { IsDead: false })
                .ToList();
            if (standing.Count > 0)
            {
                TapUnit(game, standing[tap % standing.Count]);
            }

            game.Runner.RunFor(0.5);
        }
    }

    private static void TapUnit(TestGame game, UnitVisual unit)
    {
        RenderWorld.Current.View = new Viewport(1920, 1080);
        var body = unit.Transform.Position + new Vector3(0, unit.TapArea.Offset.Y, 0);
        var at = Camera.Main!.WorldToScreenPoint(body);
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(new Vector2(at.X, at.Y), Vector2.Zero, Pressed: true, Released: true) });
        game.Runner.RunFrames(1);
    }

    /// <summary>Quits and boots again on a copy of this game's data folder, as a player starting the game anew.</summary>
    public static TestGame Restart(this TestGame game)
    {
        var copy = Directory.CreateTempSubdirectory("portkelm-tutorial-restart-").FullName;
        CopyFolder(game.DataFolder, copy);
        game.Dispose();
        try
        {
            var again = new TestGame(prepareDataFolder: folder => CopyFolder(copy, folder));
            RenderWorld.Current.View = new Viewport(1920, 1080);
            again.RunUntil(() => again.State is "Menu" or "Battle");
            again.Runner.RunFor(2);
            return again;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>Presses the device's back key.</summary>
    public static void PressBack(this TestGame game)
    {
        PointerInput.Current.Submit(new FrameInput { Back = true });
        game.Runner.RunFrames(1);
        game.Runner.RunFor(1);
    }

    /// <summary>Presses the back key until a dialog and whatever it opened are closed.</summary>
    public static void CloseTopDialog(this TestGame game, string areaId)
    {
        game.RunUntil(() => game.ShownStep() is null);
        for (var presses = 0; game.Ui.IsAreaVisible(areaId); presses++)
        {
            Assert.True(presses < 5, $"{areaId} stays open under the back key.");
            game.PressBack();
        }

        game.Runner.RunFor(1);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
