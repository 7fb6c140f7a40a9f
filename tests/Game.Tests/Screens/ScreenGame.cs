using PortKelm.Engine.Scenes;
using PortKelm.Game.Tests.App;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Settings;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.Screens;

/// <summary>
/// The real game booted to the menu on a profile past its first battle, shaped by the test before boot. Areas
/// that other screens own and that are not built yet get a plain stand-in that notes its shows.
/// </summary>
internal static class ScreenGame
{
    public static TestGame Start(Action<User, WorldData>? shape = null, params string[] standIns) => Boot(null, shape, standIns);

    /// <summary>The same game with the free stand-in store switched on in the data folder's service settings.</summary>
    public static TestGame WithFreeStore(Action<User, WorldData>? shape = null) =>
        Boot(folder => File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), """{ "FreeStore": true }"""), shape, []);

    private static TestGame Boot(Action<string>? prepareDataFolder, Action<User, WorldData>? shape, string[] standIns)
    {
        var game = new TestGame(prepareDataFolder, beforeBoot: () => Write(shape));
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        foreach (var id in standIns)
        {
            StandIn.Ensure(game, id);
        }

        return game;
    }

    public static IUser User(this TestGame game) => game.Ui.GetContext().User!;

    public static WorldData World(this TestGame game) => game.Ui.GetContext().World!;

    /// <summary>Shows an area and lets its arrival play out.</summary>
    public static void Open(this TestGame game, string id, IUIAreaProperties? properties = null)
    {
        game.Ui.Show(id, properties);
        game.Runner.RunFor(0.5);
    }

    /// <summary>Taps one object of an area, found by reference rather than by a name it may share with others.</summary>
    public static void Tap(this TestGame game, SceneObject target) => game.Tap(target.Path[(target.Path.IndexOf('/', StringComparison.Ordinal) + 1)..]);

    public static T Area<T>(this TestGame game, string id)
        where T : class => ((Component)((UIManager)game.Ui).GetController(id)!).SceneObject.GetComponentInChildren<T>(includeInactive: true)!;

    private static void Write(Action<User, WorldData>? shape)
    {
        var world = Profiles.World();
        var user = new User(DateTimeOffset.UnixEpoch) { New = true };
        NewProfileSetup.InitNewUser(user, world);
        user.New = false;
        user.Id = "ab123456";
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        var first = world.storyMissions.Values.First(m => m.Chapter == 0 && m.Mission == 1);
        var area = new AreaProgress();
        area.Records[first.MissionId] = new MissionResult(60);
        user.Progress.Story[0] = new SortedDictionary<Difficulty, AreaProgress> { [Difficulty.Normal] = area };
        user.Progress.FinishedTutorials.UnionWith(world.tutorial.Keys);
        shape?.Invoke(user, world);
        UserProfileFile.Write(user);
    }
}

/// <summary>A bare dialog standing in for one another screen owns, counting its shows.</summary>
internal sealed class StandIn : BaseDialogController<StandIn, IUIAreaProperties>
{
    public int Shows { get; private set; }

    public IUIAreaProperties? Last { get; private set; }

    public override bool Overlay => true;

    public static void Ensure(TestGame game, string id)
    {
        var ui = (UIManager)game.Ui;
        if (ui.GetController(id) is not null)
        {
            return;
        }

        var area = AreaObjects.Dialog(id);
        ui.DialogLayer.SceneObject.Add(area);
        ui.Register(area.Attach(new StandIn { Id = id }));
    }

    protected override void OnShow()
    {
        Shows++;
        Last = ShownProperties;
    }
}

/// <summary>Every area shown from now on, with the properties it was shown with.</summary>
internal static class Shows
{
    public static List<(string Id, IUIAreaProperties? Properties)> Watch()
    {
        var shown = new List<(string, IUIAreaProperties?)>();
        Core.Bus.Signals.Get<AreaShownSignal>().AddListener((id, properties) => shown.Add((id, properties)));
        return shown;
    }
}
