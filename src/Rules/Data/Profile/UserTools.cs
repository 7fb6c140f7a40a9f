using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Profile;

/// <summary>Small questions about one profile.</summary>
public sealed class UserTools(IUserData user)
{
    private const int SideTeamSlots = 4;

    /// <summary>The stored line-up of a battle type that keeps its own, else four empty slots (not stored).</summary>
    public List<int> GetSideTeam(BattleType battleType) =>
        user.SideTeams.TryGetValue(battleType, out var team) ? team : [.. Enumerable.Repeat(0, SideTeamSlots)];

    public int GetItemAmount(string itemId) => user.Items.GetValueOrDefault(itemId);

    /// <summary>Condition 0 is cleared once the story mission that unlocks auto-play is won on Normal.</summary>
    public bool ConditionCleared(int condition, WorldData world) =>
        condition == 0
        && user.Progress.IsMissionCompleted(world.globals.AutoplayUnlock, BattleType.Story, Difficulty.Normal, world);

    public bool HasEnoughCurrency(int value, CurrencyType type) => type switch
    {
        CurrencyType.SC => user.SC >= Math.Abs(value),
        CurrencyType.HC => user.HC >= Math.Abs(value),
        _ => throw new ArgumentException("This is only SC/HC checker", nameof(type)),
    };
}
