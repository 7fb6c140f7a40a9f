using PortKelm.Core.Serialization;
using PortKelm.Core.Services;
using PortKelm.Game.App.Boot;
using PortKelm.Game.App.Content;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.App;

/// <summary>Profiles written into a test game's data folder before it boots.</summary>
internal static class Profiles
{
    public static WorldData World()
    {
        GameContent.Use();
        ServiceLocator.Register<IJsonSerializer>(new JsonLibrarySerializer());
        ServiceLocator.Register<IWorldFactory>(new WorldFactory());
        return PackagedData.World();
    }

    /// <summary>Terms accepted and the first mission won.</summary>
    public static void LivedIn() => LivedIn(DateTimeOffset.UnixEpoch, level: null);

    /// <summary>A new player's profile made at the game's clock, just past the first battle, with full energy.</summary>
    public static void JustPastTheFirstBattle() => LivedIn(DeviceClock.UtcNow, level: 1);

    /// <summary>A player who accepted the terms but has not yet won the first battle, shaped by the test.</summary>
    public static void BeforeTheFirstBattle(Action<User> shape)
    {
        var world = World();
        var user = new User(DateTimeOffset.UnixEpoch);
        NewProfileSetup.InitNewUser(user, world);
        user.Id = "ab123456";
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        user.Progress.FinishedTutorials.UnionWith(world.tutorial.Keys);
        shape(user);
        UserProfileFile.Write(user);
    }

    private static void LivedIn(DateTimeOffset created, int? level)
    {
        var world = World();
        var user = new User(created);
        user.Level = level ?? user.Level;
        NewProfileSetup.InitNewUser(user, world);
        user.Energy = Math.Max(user.Energy, user.GetMaxEnergy(world));
        user.Id = "ab123456";
        user.HC = 100;
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        var first = world.storyMissions.Values.First(m => m.Chapter == 0 && m.Mission == 1);
        var area = new AreaProgress();
        area.Records[first.MissionId] = new MissionResult(60);
        user.Progress.Story[0] = new SortedDictionary<Difficulty, AreaProgress> { [Difficulty.Normal] = area };
        user.Progress.FinishedTutorials.UnionWith(world.tutorial.Keys);
        UserProfileFile.Write(user);
    }
}
