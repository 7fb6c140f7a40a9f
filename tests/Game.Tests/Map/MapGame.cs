using System.Numerics;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Core.States;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.City;
using PortKelm.Game.Map.Landing;
using PortKelm.Game.Map.Unlocks;
using PortKelm.Game.Tests.App;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.Map;

/// <summary>A real game booted on a profile with the given story progress, and taps on the drawn city.</summary>
internal static class MapGame
{
    /// <summary>The tutorial done, then on each difficulty the first missions of the chapters in play order.</summary>
    public static TestGame Start(Action<User, WorldData>? progress = null) => new(beforeBoot: () =>
    {
        var world = Profiles.World();
        var user = new User(DateTimeOffset.UnixEpoch);
        NewProfileSetup.InitNewUser(user, world);
        user.Id = "ab123456";
        user.HC = 500;
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        Win(user, world, 0, Difficulty.Normal, int.MaxValue);
        user.Progress.FinishedTutorials.UnionWith(world.tutorial.Keys);
        progress?.Invoke(user, world);
        UserProfileFile.Write(user);
    });

    /// <summary>Records the first <paramref name="count"/> missions of a chapter as won.</summary>
    public static void Win(User user, WorldData world, int chapter, Difficulty difficulty, int count)
    {
        foreach (var mission in world.Tools.ChapterMissionTable[chapter].Take(count))
        {
            user.Progress.SaveStoryMissionResult(new MissionResult(60), mission.MissionId, difficulty, world);
        }
    }

    public static void EnterMap(this TestGame game, MapModes mode = MapModes.Story, BattleType type = BattleType.Story, double settle = 1, string? missionId = null)
    {
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        Signals.Get<PrepareMapModeSignal>().Dispatch(mode, type, missionId);
        ServiceLocator.GetService<IAppStateManager>().Trigger("Map");
        game.RunUntil(() => game.State == "Map" && game.Ui.IsAreaVisible("MapContentPanel"));
        game.Runner.RunFor(settle);
    }

    public static T Area<T>(this TestGame game, string id)
        where T : class => (T)((UIManager)game.Ui).GetController(id)!;

    public static NavView Nav(this TestGame game) => game.Area<NavController>(NavController.AreaId).GetComponent<NavView>()!;

    /// <summary>The lock explanation on screen; fails when it is not shown.</summary>
    public static FeatureUnlockDialog Explanation(this TestGame game)
    {
        Assert.True(game.Ui.IsAreaVisible(FeatureUnlockDialog.AreaId));
        return game.Area<FeatureUnlockDialog>(FeatureUnlockDialog.AreaId);
    }

    public static MapController City(this TestGame game) =>
        game.Context.Scenes.Find(MapController.RootName)!.GetComponent<MapController>()!;

    /// <summary>A press and release on a tile's icon, moving <paramref name="drag"/> pixels in between.</summary>
    public static void TapTile(this TestGame game, int id, float drag = 0)
    {
        RenderWorld.Current.View = new Viewport(1920, 1080);
        var icon = game.City().GetTile(id)!.IconPosition;
        var at = Camera.Main!.WorldToScreenPoint(icon);
        var position = new Vector2(at.X, at.Y);
        Touch(game, new Touch(position, Vector2.Zero, Pressed: true, Released: false));
        const int Steps = 5;
        var step = new Vector2(drag / Steps, 0);
        for (var i = 0; i < Steps; i++)
        {
            Touch(game, new Touch(position + (step * (i + 1)), step, Pressed: false, Released: false));
        }

        // The finger lifts where it went down, over the same tile.
        Touch(game, new Touch(position, Vector2.Zero, Pressed: false, Released: true));
        game.Runner.RunFor(0.5);
    }

    private static void Touch(TestGame game, Touch touch)
    {
        PointerInput.Current.Submit(new FrameInput { Touch = touch });
        game.Runner.RunFrames(1);
    }
}
