/*
 * Listens to the campaign player's BattleStarting event and turns chosen fights into samples that
 * can be replayed later. Starting asks Classify for the fight's group and limit, drops the fight
 * if the group is full, and otherwise stores copies of the set-up and the crew. Attach must run
 * before the first battle, since it both subscribes and sets the game that the crew is read from.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Campaign;

namespace PortKelm.Tools.Playtest.Pace;

/// <summary>
/// Follows the campaign player and keeps, for each district, its first <c>perGroup</c> story fights on Normal and
/// its boss fight, and for each dungeon its first <c>perGroup</c> fights, each with a copy of the crew as it stood.
/// </summary>
internal sealed class CrewRecorder(WorldData world, int perGroup)
{
    /// <summary>
    /// Fights kept so far by group name; a group without an entry counts as 0.
    /// </summary>
    private readonly Dictionary<string, int> taken = [];
    private CampaignGame? game;

    public List<PaceSample> Samples { get; } = [];

    /// <summary>Every district has its story fights and its boss fight.</summary>
    public bool Enough => world.storyMissions.Values.Where(m => m.Chapter > 0).Select(m => m.Chapter).Distinct()
        .All(d => taken.GetValueOrDefault(StoryGroup(d)) >= perGroup && taken.GetValueOrDefault(BossGroup(d)) >= 1);

    public void Attach(CampaignPlayer player, CampaignGame campaign)
    {
        game = campaign;
        player.BattleStarting += Starting;
    }

    private static string StoryGroup(int district) => $"district {district}";

    private static string BossGroup(int district) => $"district {district} boss";

    private void Starting(BattleSetup setup, IReadOnlyList<int> team)
    {
        // With perGroup at 2, the third fight of a group finds 2 taken and is dropped. Fights are
        // counted, not missions, so a mission fought twice takes two places.
        if (Classify(setup) is not { } fight || taken.GetValueOrDefault(fight.Group) >= fight.Limit)
        {
            return;
        }

        taken[fight.Group] = taken.GetValueOrDefault(fight.Group) + 1;
        Samples.Add(new PaceSample(fight.Kind, fight.Group, Copy(setup), CrewOf(team, game!.User)));
    }

    /// <summary>
    /// Null means the fight is not sampled: chapter 0, or a story mission off Normal. A mission id
    /// not among the story missions counts as a dungeon at any difficulty, grouped by its battle
    /// type.
    /// </summary>
    private (FightKind Kind, string Group, int Limit)? Classify(BattleSetup setup)
    {
        if (world.storyMissions.GetValueOrDefault(setup.MissionId) is { } story)
        {
            if (story.Chapter == 0 || setup.Difficulty != Difficulty.Normal)
            {
                return null;
            }

            return story.Type == BattleType.StoryBoss
                ? (FightKind.Boss, BossGroup(story.Chapter), 1)
                : (FightKind.Story, StoryGroup(story.Chapter), perGroup);
        }

        return (FightKind.Dungeon, setup.BattleType.ToString(), perGroup);
    }

    /// <summary>
    /// The trip through JSON gives the sample its own object, so later changes to the live set-up
    /// do not reach it.
    /// </summary>
    private static BattleSetup Copy(BattleSetup setup) =>
        JsonConvert.DeserializeObject<BattleSetup>(JsonConvert.SerializeObject(setup))!;

    /// <summary>
    /// Holds only the team and the gear it wears, under the same ids as in the profile, so that
    /// gear references still resolve. PaceReplay takes its team from these unit keys, so no other
    /// unit may be added.
    /// </summary>
    private static UserData CrewOf(IReadOnlyList<int> team, IUser user)
    {
        var crew = new UserData(DateTimeOffset.FromUnixTimeMilliseconds(0));
        foreach (var id in team.Where(id => id != 0))
        {
            var unit = new UnitInfo(user.Units[id]);
            crew.Units[id] = unit;
            foreach (var piece in unit.EquippedGear.Values)
            {
                crew.Gear[piece] = Copy(user.Gear[piece]);
            }
        }

        return crew;
    }

    /// <summary>
    /// Copies field by field, so a field added to GearInfo must be added here too or replays fight
    /// without it.
    /// </summary>
    private static GearInfo Copy(GearInfo piece)
    {
        var copy = new GearInfo
        {
            Id = piece.Id,
            StatRngSeed = piece.StatRngSeed,
            GearSetId = piece.GearSetId,
            Slot = piece.Slot,
            Level = piece.Level,
            Grade = piece.Grade,
            Rarity = piece.Rarity,
            StaticGearId = piece.StaticGearId,
            EquippedBy = piece.EquippedBy,
            Price = piece.Price,
        };
        copy.Stats.AddRange(piece.Stats);
        return copy;
    }
}
