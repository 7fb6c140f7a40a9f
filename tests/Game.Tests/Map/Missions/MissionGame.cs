/*
 * Gives the mission tests a booted game on a known profile, and short ways to reach its session,
 * controllers and dialogs. Start writes the profile file before the game boots and returns once
 * the menu has been up for a second. User and World read the live session, so they work only after
 * Start.
 */
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.Map.Missions;

/// <summary>The real game booted to the menu on a profile with the starting crew and the first mission won.</summary>
internal static class MissionGame
{
    /// <summary>
    /// The adjust callback works on the profile before it is written. The caller owns the returned
    /// game and has to dispose of it.
    /// </summary>
    public static TestGame Start(Action<User, WorldData>? adjust = null)
    {
        var game = new TestGame(beforeBoot: () => WriteProfile(adjust));
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        return game;
    }

    public static IUser User => SessionAsync.Current!.User!;

    public static WorldData World => SessionAsync.Current!.World!;

    /// <summary>
    /// Throws if the controller is of another type than the one asked for.
    /// </summary>
    public static T Area<T>(this TestGame game, string id)
        where T : class => (T)((UIManager)game.Ui).GetController(id)!;

    /// <summary>Shows an area and lets its transition finish.</summary>
    public static void Open(this TestGame game, string id, Game.Ui.Areas.IUIAreaProperties? properties = null)
    {
        game.Ui.Show(id, properties);
        game.Runner.RunFor(0.5);
    }

    /// <summary>
    /// Null means that no message is visible, so a test can also assert that none appeared.
    /// </summary>
    public static string? ShownMessage(this TestGame game) =>
        game.Ui.IsAreaVisible("MessageDialog") ? game.Area<MessageDialog>("MessageDialog").MessageLabel.Text : null;

    private static void WriteProfile(Action<User, WorldData>? adjust)
    {
        var world = App.Profiles.World();
        var user = new User(DateTimeOffset.UnixEpoch) { New = true };
        NewProfileSetup.InitNewUser(user, world);
        user.New = false;
        user.Id = "ab123456";
        user.HC = 100;
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        var first = world.Tools.FirstTutorialMission;
        user.Progress.SaveStoryMissionResult(new MissionResult(60), first.MissionId, Difficulty.Normal, world);
        // Marks each tutorial in the world as finished.
        user.Progress.FinishedTutorials.UnionWith(world.tutorial.Keys);
        // Runs last, so a test can override what was set above.
        adjust?.Invoke(user, world);
        UserProfileFile.Write(user);
    }
}
