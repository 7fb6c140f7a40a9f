using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Unlocks;

namespace PortKelm.Tools.Playtest.Campaign;

/// <summary>
/// Where a player goes for what the story gives too slowly. A dungeon is known by what its drop tables yield, and
/// is climbed one mission at a time: after a defeat on a new mission the player farms the last one won for a few
/// battles before trying again. Only dungeons that are unlocked and open today are chosen.
/// </summary>
internal sealed class DungeonFarm(CampaignGame game)
{
    private const int SetbackBattles = 3;

    private readonly Dictionary<BattleType, int> setback = [];

    /// <summary>
    /// The mission to farm for the first of <paramref name="needs"/> that some open dungeon yields; a need is an
    /// item id, or a drop kind such as "Gear" or "xp_consumable". Null when no dungeon serves any of them.
    /// </summary>
    public DungeonMissionDefinition? Pick(IEnumerable<string> needs)
    {
        foreach (var need in needs)
        {
            var mission = game.World.dungeons.Values
                .Where(d => IsUnlocked(d) && IsOpen(d))
                .Select(d => (Share: Share(d, need), Mission: Mission(d)))
                .Where(d => d.Share > 0 && d.Mission is not null)
                .OrderByDescending(d => d.Share)
                .Select(d => d.Mission)
                .FirstOrDefault();
            if (mission is not null)
            {
                return mission;
            }
        }

        return null;
    }

    /// <summary>Notes a dungeon battle's outcome: a defeat on a mission not yet won sends the player back a step.</summary>
    public void Record(DungeonMissionDefinition mission, bool won)
    {
        var left = setback.GetValueOrDefault(mission.Type);
        if (!won && !IsWon(mission))
        {
            setback[mission.Type] = SetbackBattles;
        }
        else if (left > 0)
        {
            setback[mission.Type] = left - 1;
        }
    }

    /// <summary>The share of the dungeon's drop weight that yields <paramref name="need"/>.</summary>
    private double Share(DungeonDefinition dungeon, string need)
    {
        var table = game.World.weightTable.GetValueOrDefault(dungeon.Missions[0].WeightTable) ?? [];
        var total = table.Sum(e => e.Chance);
        return total <= 0 ? 0 : table.Where(e => Stem(e.ItemId) == Stem(need)).Sum(e => e.Chance) / total;
    }

    /// <summary>Materials of one kind differ only in their rarity digit, which the mission's place decides.</summary>
    private static string Stem(string id) =>
        id.Length > 2 && id[^2] == '_' && char.IsDigit(id[^1]) ? id[..^2] : id;

    private DungeonMissionDefinition? Mission(DungeonDefinition dungeon)
    {
        var next = dungeon.Missions.FirstOrDefault(m => !IsWon(m));
        var best = dungeon.Missions.LastOrDefault(IsWon);
        return next is not null && setback.GetValueOrDefault(next.Type) == 0 ? next : best;
    }

    private bool IsWon(DungeonMissionDefinition mission) =>
        game.User.Progress.IsMissionCompleted(mission.MissionId, mission.Type, Difficulty.Normal, game.World);

    private bool IsOpen(DungeonDefinition dungeon)
    {
        var type = dungeon.Missions[0].Type;
        return !type.IsAwakeningDungeon() || type == BattleType.AwakeningUniversal || game.User.HasDungeonUnlockKey(type)
            || game.User.GetCurrentDungeonRotations().Take(1).Any(r => UserActionLogicTools.IsOpenNow(r, type, game.Now));
    }

    private bool IsUnlocked(DungeonDefinition dungeon)
    {
        if (game.World.unlocks?.GetValueOrDefault(dungeon.Name + "Unlock") is not { } unlock)
        {
            return true;
        }

        return unlock.Requirement switch
        {
            UnlockRequirement.MissionId => game.World.storyMissions.GetValueOrDefault(unlock.Parameter) is { } story
                && game.User.Progress.IsMissionCompleted(story.MissionId, story.Type, Difficulty.Normal, game.World),
            UnlockRequirement.Level => int.TryParse(unlock.Parameter, out var level) && game.User.Level >= level,
            _ => true,
        };
    }
}
