/*
 * Checks the offer to revive a fallen crew: which presses may spend hard currency, where its panel
 * stands, and who controls the crew afterwards. InABattle brings a test game from the menu into a
 * story battle and hands back the flow. Two tests then ask for the offer through that flow, while
 * the third lets auto play go on until the battle raises it. The helpers turn world positions and
 * canvas elements into window points, so that touches and panel bounds can be compared.
 */
using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Game.Tests.App;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Dialogs;

public sealed class ReviveOfferTests
{
    [Fact]
    public async Task Fight_on_pays_only_for_a_press_made_on_the_offer_after_it_has_arrived()
    {
        using var game = InABattle(out var flow);
        var user = game.Ui.GetContext().User!;
        var (hc, price) = (user.HC, game.Ui.GetContext().World!.globals.RevivePriceHC);
        // Taken before the offer opens, so the press starts on the battlefield and not on the
        // dialog.
        var enemy = EnemyOnScreen();

        // A press on an enemy that the offer comes up under, let go on its gold button.
        Touch(game, enemy, pressed: true, released: false);
        var offer = flow.AskReviveAsync();
        game.RunUntil(() => Dialog(game).FullyShownAt is not null);
        var fightOn = Centre(game, "ReviveButton");
        // The finger first moves onto the button while still down and lifts a frame later. The
        // press began elsewhere, so lifting it here must not count as a click.
        Touch(game, fightOn, pressed: false, released: false);
        Touch(game, fightOn, pressed: false, released: true);
        Assert.Equal(hc, user.HC);

        // A tap just as it has arrived is taken for one meant for the battle.
        game.Tap(ReviveDialog.AreaId, "ReviveButton");
        game.Runner.RunFor(0.2);
        Assert.Equal(hc, user.HC);
        Assert.False(offer.IsCompleted);

        // The full deaf time is waited out again after the early tap, so the next tap certainly
        // falls outside it.
        game.Runner.RunFor(PriceButtonDeafness);
        game.Tap(ReviveDialog.AreaId, "ReviveButton");
        game.RunUntil(() => offer.IsCompleted);
        Assert.True(await offer);
        Assert.Equal(hc - price, user.HC);
    }

    [Fact]
    public void The_offer_stands_over_the_fallen_crew_and_none_of_it_covers_an_enemy()
    {
        using var game = InABattle(out var flow);
        // The points are collected into a list before the offer opens, so they show where the
        // enemies stood at that moment. The one unit added in height aims above the visual's
        // origin.
        var enemies = ServiceLocator.GetService<VisualManager>().UnitVisuals.Values
            .Where(v => v.Unit!.Side == Side.Right && v.SceneObject.ActiveInHierarchy)
            .Select(v => Project(v.Transform.Position + new Vector3(0, 1, 0)))
            .ToList();

        // The answer is dropped because this test looks only at the panel and leaves the offer
        // open.
        _ = flow.AskReviveAsync();
        game.RunUntil(() => Dialog(game).FullyShownAt is not null);

        var panel = Rect(game, "Frame");
        var width = CanvasSystem.Current.Screen.WindowSize.X;
        // One pixel is allowed for rounding: in a window 1280 wide the panel may reach 641.
        Assert.True(panel.Right <= width / 2 + 1, $"The offer reaches {panel.Right} of {width}, into the enemies' half.");
        Assert.DoesNotContain(enemies, point => panel.Contains(point.X, point.Y));
    }

    // The revive hands the crew back to the player, who may put it on AUTO again with one press.
    [Fact]
    public void After_fight_on_the_crew_is_the_players_and_one_press_puts_it_on_auto_again()
    {
        using var game = InABattle(out _, autoPlayOpen: true);
        var screen = ServiceLocator.GetService<BattleUI>();
        game.RunUntil(() => screen.View.AutoPlayButton.SceneObject.ActiveInHierarchy);
        game.TapOn(screen.View.AutoPlayButton.SceneObject);
        game.RunUntil(() => BattleManager.AutoPlay, seconds: 10);
        // Nobody asks for the offer here: the single level 1 unit has to fall under auto play
        // first, hence the long limit.
        game.RunUntil(() => game.Ui.IsAreaVisible(ReviveDialog.AreaId), seconds: 900);
        game.RunUntil(() => Dialog(game).FullyShownAt is not null);
        game.Runner.RunFor(PriceButtonDeafness);
        game.Tap(ReviveDialog.AreaId, "ReviveButton");

        // Input may be accepted while an enemy is acting, so the wait also asks for a turn of the
        // player's side. Only then should the abilities be on show.
        game.RunUntil(() => screen.AcceptInput && screen.Battle!.TurnSystem.CurrentUnit?.Side == Side.Left, seconds: 120);
        Assert.False(BattleManager.AutoPlay);
        Assert.True(screen.View.AutoPlayButton.SceneObject.ActiveInHierarchy && screen.View.AutoPlayButton.Interactable, "AUTO is not there to be pressed");
        Assert.False(screen.View.AutoPlayButton.Selected, "AUTO shows on while the player plays");
        Assert.True(screen.ActionContainer.ActiveInHierarchy, "the revived crew's abilities are not offered");

        game.TapOn(screen.View.AutoPlayButton.SceneObject);
        game.RunUntil(() => BattleManager.AutoPlay, seconds: 10);
        Assert.True(screen.View.AutoPlayButton.Selected);
        var turns = screen.Battle!.TurnSystem;
        var played = 0;
        // The handler reads the current unit as the turn ends, so only turns finished by the
        // player's side are counted. A battle that ends first also passes, as no further turn may
        // come.
        turns.TurnEnd += () => played += turns.CurrentUnit?.Side == Side.Left ? 1 : 0;
        game.RunUntil(() => played > 0 || screen.Battle.IsBattleOver, seconds: 60);
        Assert.True(played > 0 || screen.Battle.IsBattleOver, "the crew waits for a hand on AUTO");
    }

    private const double PriceButtonDeafness = PriceButton.SpendingDeafSeconds;

    /// <summary>
    /// Returns a running game that the caller must dispose, one second after the battle screen has
    /// received its battle. With autoPlayOpen set, the wins that unlock AUTO are written to the
    /// profile before the flow starts.
    /// </summary>
    private static TestGame InABattle(out BattleFlow flow, bool autoPlayOpen = false)
    {
        var game = new TestGame(beforeBoot: Profiles.JustPastTheFirstBattle);
        game.RunUntil(() => game.State == "Menu");
        var (user, world) = (game.Ui.GetContext().User!, game.Ui.GetContext().World!);
        user.HC = 100;
        // The team passed to the flow is the id list [1], so a unit with that id must exist before
        // the start.
        user.Units[1] = new UnitInfo { Id = 1, PrototypeId = world.units.Keys.First(), Level = 1, Star = 1 };
        var mission = world.storyMissions.Values.First(m => m.Chapter == 1 && m.Mission == 1);
        if (autoPlayOpen)
        {
            // AUTO opens once the third job of the district is won.
            var area = new AreaProgress();
            foreach (var won in world.storyMissions.Values.Where(m => m.Chapter == 1 && m.Mission <= 3))
            {
                area.Records[won.MissionId] = new MissionResult(60);
            }

            user.Progress.Story[1] = new SortedDictionary<Difficulty, AreaProgress> { [Difficulty.Normal] = area };
        }
        flow = game.Ui.CreateFlow<BattleFlow>();
        flow.Initialize(mission.MissionId, BattleType.Story, Difficulty.Normal, [1], MultiPlayOptions.NoMultiPlay);
        // The start is not awaited, because the frames that carry it forward are run by the
        // RunUntil below.
        flow.StartFlow().Forget();
        // The battle state can be reached before the screen is registered or has its battle, so
        // each is checked in turn; asking HasService first keeps GetService from being called too
        // early.
        game.RunUntil(() => game.State == "Battle" && ServiceLocator.HasService<BattleUI>() && ServiceLocator.GetService<BattleUI>().Battle is not null);
        game.Runner.RunFor(1);
        return game;
    }

    private static ReviveDialog Dialog(TestGame game) => (ReviveDialog)((UIManager)game.Ui).GetController(ReviveDialog.AreaId)!;

    private static Vector2 EnemyOnScreen() =>
        ServiceLocator.GetService<VisualManager>().UnitVisuals.Values
            .Where(v => v.Unit!.Side == Side.Right && v.SceneObject.ActiveInHierarchy)
            .Select(v => Project(v.Transform.Position + new Vector3(0, 1, 0)))
            .First();

    /// <summary>
    /// Projects with a viewport of the window's own size, so the result is in the same pixels as
    /// touches and panel corners.
    /// </summary>
    private static Vector2 Project(Vector3 world)
    {
        var window = CanvasSystem.Current.Screen.WindowSize;
        var pixel = Camera.Main!.WorldToScreenPoint(world, new Viewport(window.X, window.Y));
        return new Vector2(pixel.X, pixel.Y);
    }

    private static Vector2 Centre(TestGame game, string name)
    {
        var corners = Rect(game, name);
        return new Vector2(corners.MidX, corners.MidY);
    }


    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite. Standardized puts them in order, as Contains would
    /// find no point in a rectangle whose top and bottom are swapped: y values 50 and 20 become top
    /// 20 and bottom 50.
    /// </summary>
    private static SkiaSharp.SKRect Rect(TestGame game, string name)
    {
        var element = Descendants(Dialog(game).SceneObject).First(o => o.Name == name && o.ActiveInHierarchy);
        var corners = ((RectTransform)element.Transform).WorldCorners();
        return new SkiaSharp.SKRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y).Standardized;
    }

    /// <summary>
    /// Walks depth first, each child before its own children, and leaves out the root itself. The
    /// caller's First therefore takes the earliest active match in that order.
    /// </summary>
    private static IEnumerable<Engine.Scenes.SceneObject> Descendants(Engine.Scenes.SceneObject root) =>
        root.Children.SelectMany(c => Descendants(c).Prepend(c));

    /// <summary>
    /// Runs one frame per call, so each stage of a touch is seen by itself. Neither pressed nor
    /// released means a finger that is still down.
    /// </summary>
    private static void Touch(TestGame game, Vector2 at, bool pressed, bool released)
    {
        PointerInput.Current.Submit(new FrameInput { Touch = new Engine.Input.Touch(at, Vector2.Zero, pressed, released) });
        game.Runner.RunFrames(1);
    }
}
