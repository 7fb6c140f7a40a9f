using Newtonsoft.Json;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Tools.Playtest.Campaign;

namespace PortKelm.Tools.Playtest.Pace;

/// <summary>
/// Follows the campaign player and keeps, for each district, its first <c>perGroup</c> story fights on Normal and
/// its boss fight, and for each dungeon its first <c>perGroup</c> fights, each with a copy of the crew as it stood.
/// It also follows the new one-star units of the first district's story fights: the levels each gains in a fight.
/// </summary>
internal sealed class CrewRecorder(WorldData world, int perGroup)
{
    private const int FollowedFights = 3;

    private readonly Dictionary<string, int> taken = [];
    private readonly Dictionary<int, List<int>> gains = [];
    private readonly Dictionary<int, int> levelsBefore = [];
    private CampaignGame? game;

    public List<PaceSample> Samples { get; } = [];

    /// <summary>
    /// The levels gained in each of its first three story fights of the first district by the first new one-star
    /// unit that fought them all; the longest record there is when none did.
    /// </summary>
    public IReadOnlyList<int> FirstFightLevels =>
        gains.Values.FirstOrDefault(g => g.Count == FollowedFights) ?? gains.Values.MaxBy(g => g.Count) ?? [];

    /// <summary>Every district has its story fights and its boss fight.</summary>
    public bool Enough => world.storyMissions.Values.Where(m => m.Chapter > 0).Select(m => m.Chapter).Distinct()
        .All(d => taken.GetValueOrDefault(StoryGroup(d)) >= perGroup && taken.GetValueOrDefault(BossGroup(d)) >= 1);

    public void Attach(CampaignPlayer player, CampaignGame campaign)
    {
        game = campaign;
        player.BattleStarting += Starting;
        player.BattleFinished += Finished;
    }

    private static string StoryGroup(int district) => $"district {district}";

    private static string BossGroup(int district) => $"district {district} boss";

    private void Starting(BattleSetup setup, IReadOnlyList<int> team)
    {
        var user = game!.User;
        FollowNewUnits(setup, team, user);
        if (Classify(setup) is not { } fight || taken.GetValueOrDefault(fight.Group) >= fight.Limit)
        {
            return;
        }

        taken[fight.Group] = taken.GetValueOrDefault(fight.Group) + 1;
        Samples.Add(new PaceSample(fight.Kind, fight.Group, Copy(setup), CrewOf(team, user)));
    }

    private void Finished(BattleSetup setup, BattleRecord record)
    {
        foreach (var (id, before) in levelsBefore)
        {
            if (game!.User.Units.TryGetValue(id, out var unit))
            {
                gains[id].Add(unit.Level - before);
            }
        }

        levelsBefore.Clear();
    }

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

    // A unit is new when it joins its first story fight of the first district still at level 1.
    private void FollowNewUnits(BattleSetup setup, IReadOnlyList<int> team, IUser user)
    {
        if (world.storyMissions.GetValueOrDefault(setup.MissionId) is not { Chapter: 1, Type: BattleType.Story } || setup.Difficulty != Difficulty.Normal)
        {
            return;
        }

        foreach (var id in team.Where(id => id != 0))
        {
            var unit = user.Units[id];
            var followed = gains.TryGetValue(id, out var list);
            if (!followed && unit.Star == 1 && unit.Level == 1)
            {
                gains[id] = list = [];
                followed = true;
            }

            if (followed && list!.Count < FollowedFights)
            {
                levelsBefore[id] = unit.Level;
            }
        }
    }

    private static BattleSetup Copy(BattleSetup setup) =>
        JsonConvert.DeserializeObject<BattleSetup>(JsonConvert.SerializeObject(setup))!;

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
