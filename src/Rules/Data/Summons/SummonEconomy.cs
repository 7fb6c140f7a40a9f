/*
 * Computes the basic token drop of a win as a sum of two table lookups. The player's level always
 * gives the first part; the second comes from the difficulty for main story battles and from the
 * mission number for others. A value missing from its table throws instead of counting as zero.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Data.Summons;

/// <summary>How many basic summon tokens a won battle drops, by player level plus difficulty or mission number.</summary>
public sealed class SummonEconomy
{
    [JsonProperty("level")]
    private readonly List<UserLevelRange> userLevelRanges = [];

    [JsonProperty("difficulty")]
    private readonly Dictionary<Difficulty, int> gameDifficulties = [];

    [JsonProperty("mission")]
    private readonly Dictionary<int, int> missionNumbers = [];

    /// <summary>
    /// The first matching range in list order wins: with 1 to 10 before 10 to 20, level 10 takes
    /// the first. A level in no range finds null and throws.
    /// </summary>
    public int BasedOnUserLevel(int userLevel)
        => userLevelRanges.FirstOrDefault(r => r.levelFrom <= userLevel && userLevel <= r.levelTo) is { } range
            ? range.papersAmount
            : throw new ArgumentException($"Invalid user level '{userLevel}'");

    public int BasedOnDifficulty(Difficulty difficulty)
        => gameDifficulties.TryGetValue(difficulty, out var amount)
            ? amount
            : throw new KeyNotFoundException($"Difficulty '{difficulty}' is not defined in {nameof(SummonEconomy)}");

    public int BasedOnMission(int missionNumber)
        => missionNumbers.TryGetValue(missionNumber, out var amount)
            ? amount
            : throw new KeyNotFoundException($"Invalid mission number '{missionNumber}'");

    /// <summary>The basic tokens the player's last started battle drops when it is won.</summary>
    public int GetTotalNumberOfBasicHiringTokens(IUserData user)
    {
        // Requires a started battle, since its type decides which table is read.
        var battle = user.LastBattleStarted ?? throw new InvalidOperationException("No battle was started");
        return battle.BattleType.IsMainStory()
            ? GetTotalNumberOfBasicHiringTokensForStory(user.Level, battle.Difficulty)
            : GetTotalNumberOfBasicHiringTokensForNonStory(user.Level, battle.Mission);
    }

    /// <summary>
    /// A level amount of 3 and a difficulty amount of 2 give 5 tokens.
    /// </summary>
    public int GetTotalNumberOfBasicHiringTokensForStory(int userLevel, Difficulty difficulty)
        => BasedOnUserLevel(userLevel) + BasedOnDifficulty(difficulty);

    public int GetTotalNumberOfBasicHiringTokensForNonStory(int userLevel, int missionNumber)
        => BasedOnUserLevel(userLevel) + BasedOnMission(missionNumber);
}
