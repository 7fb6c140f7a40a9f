/*
 * Builds a profile in memory on top of the normal new-player setup and writes it to the profile
 * file. Write registers the services for reading the packaged world, fills in the user, lets
 * Complete record the missions and ArmySamples add the units, and saves last, so that the file
 * holds all of it.
 */
using PortKelm.Core.Serialization;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.App.Boot;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;

using PortKelm.Tools.Playtest.Gallery.Samples;

namespace PortKelm.Tools.Playtest.Gallery;

/// <summary>A profile of a player some weeks in: terms accepted, the first chapter played, money in the pocket.</summary>
internal static class LivedInProfile
{
    public static void Write()
    {
        // The root registers these again when the game boots.
        ServiceLocator.Register<IJsonSerializer>(new JsonLibrarySerializer());
        ServiceLocator.Register<IWorldFactory>(new WorldFactory());
        var world = PackagedData.World();
        var user = new User(new DateTimeOffset(Clock.UtcNow));
        // Runs before the values below, so that the starting values of a new player do not replace
        // them.
        NewProfileSetup.InitNewUser(user, world);
        user.Id = "gk204815";
        user.Name = "Nightshift";
        user.SC = 124_500;
        user.HC = 860;
        user.Energy = 48;
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        foreach (var mission in world.storyMissions.Values.Where(m => m.Chapter == 0))
        {
            Complete(user.Progress, mission);
        }

        ArmySamples.Stock(user, world, ArmySamples.GalleryGang, 60);
        // Marks each tutorial of the world as finished.
        user.Progress.FinishedTutorials.UnionWith(world.tutorial.Keys);
        UserProfileFile.Write(user);
    }

    /// <summary>
    /// Creates the chapter and its Normal area when missing, so missions may come in any order.
    /// Recording the same mission again replaces its result.
    /// </summary>
    private static void Complete(UserProgress progress, StoryMissionDefinition mission)
    {
        if (!progress.Story.TryGetValue(mission.Chapter, out var chapter))
        {
            chapter = [];
            progress.Story[mission.Chapter] = chapter;
        }

        if (!chapter.TryGetValue(Difficulty.Normal, out var area))
        {
            area = new AreaProgress();
            chapter[Difficulty.Normal] = area;
        }

        area.Records[mission.MissionId] = new MissionResult(95);
    }
}
