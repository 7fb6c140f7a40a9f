using PortKelm.Engine.Time;
using PortKelm.Game.App.Boot;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>
/// The large profile taken on past every gate of the landing page: the Docks claimed (every job of the first
/// district won, which opens upgrade and the side missions) and a player level that opens the goals; the
/// tutorial and every mentor's step were done before, which opens recruit.
/// </summary>
internal static class WalkProfile
{
    private const int District = 1;
    private const int Level = 8;

    public static void Write(string dataFolder) => StartupBench.RichProfile.Write(dataFolder, PastTheGates);

    private static void PastTheGates()
    {
        var world = PackagedData.World();
        var user = UserProfileFile.Read(new DateTimeOffset(Clock.UtcNow));
        foreach (var mission in world.storyMissions.Values.Where(m => m.Chapter == District))
        {
            user.Progress.SaveStoryMissionResult(new MissionResult(95), mission.MissionId, Difficulty.Normal, world);
        }

        user.Level = Level;
        user.XP = 0;
        UserProfileFile.Write(user);
    }
}
