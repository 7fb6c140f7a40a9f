using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Unlocks;

/// <summary>Whether a feature is still shut for a player.</summary>
public static class UnlockRules
{
    /// <summary>
    /// Locked while the player is below the level, or has not won the story mission on normal; a feature the world
    /// gives no definition, or a definition without a requirement, is open.
    /// </summary>
    public static bool Locks(this UnlockDefinition? unlock, IUserData user, WorldData world) => unlock?.Requirement switch
    {
        UnlockRequirement.Level => int.TryParse(unlock.Parameter, out var level) && user.Level < level,
        UnlockRequirement.MissionId => !user.Progress.IsMissionCompleted(unlock.Parameter, BattleType.Story, Difficulty.Normal, world),
        _ => false,
    };

    /// <summary>Whether the world's feature of this id is still shut for the player.</summary>
    public static bool IsFeatureLocked(this WorldData world, string featureId, IUserData user) =>
        world.unlocks?.TryGetValue(featureId, out var unlock) == true && unlock.Locks(user, world);
}
