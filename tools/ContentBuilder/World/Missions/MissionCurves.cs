namespace PortKelm.Tools.ContentBuilder.World.Missions;

/// <summary>
/// How hard and how dear every mission is, as formulas of its place in the game. District d (1 to 8), mission m
/// (1 to 7, 7 the boss) and difficulty k (0 Normal, 1 Hard, 2 Hell); dungeon missions n (1 to 10).
/// </summary>
public static class MissionCurves
{
    public const int StoryMissionsPerDistrict = 7;
    public const int DungeonMissions = 10;

    private static readonly int[] MaxLevelOfStar = [20, 30, 40, 50, 60, 70];

    /// <summary>
    /// Normal opens at one star and gains one every two districts up to three, so that a player who has not yet
    /// ranked up can see the city through; Hard starts at two, Hell at four. Units of a higher base star still fight
    /// at their own star (see <see cref="Fit"/>).
    /// </summary>
    public static int StoryStars(int district, int difficulty) =>
        Math.Min(difficulty == 0 ? 3 : 6, (difficulty switch { 0 => 1, 1 => 2, _ => 4 }) + ((district - 1) / 2));

    /// <summary>
    /// Each district is two and a half levels above the last on Normal, three on Hard and five on Hell, each mission
    /// half a level above the one before; the stars do the rest.
    /// </summary>
    public static int StoryLevel(int district, int mission, int difficulty) => difficulty switch
    {
        0 => 1 + (5 * (district - 1) / 2) + (mission / 2),
        1 => 5 + (3 * (district - 1)) + (mission / 2),
        _ => 12 + (5 * (district - 1)) + (mission / 2),
    };

    /// <summary>A boss is a star above its district; only Hell's bosses reach six stars.</summary>
    public static int BossStars(int stars, int difficulty) => Math.Min(difficulty == 2 ? 6 : 5, stars + 1);

    public static int StoryWaves(int mission) => mission <= 3 ? 2 : 3;

    /// <summary>
    /// Enemy kinds drawn in a mission's waves, which are as wide as the pool: two enemies at first, then three,
    /// and four where a miniboss joins the last wave.
    /// </summary>
    public static int StoryPoolSize(int mission) => mission <= 3 ? 2 : 3;

    public static int StoryEnergy(int district, int mission, int difficulty) =>
        3 + (2 * difficulty) + (district / 3) + (mission == StoryMissionsPerDistrict ? 1 : 0);

    public static int XpReward(int energy) => 6 * energy;

    public static int DungeonStars(int mission) => 1 + ((mission - 1) / 2);

    public static int DungeonLevel(int mission) => 2 + (4 * (mission - 1));

    public static int DungeonWaves(int mission) => 1 + (mission > 3 ? 1 : 0) + (mission > 7 ? 1 : 0);

    public static int DungeonWaveSize(int mission) => Math.Min(4, 2 + ((mission - 1) / 3));

    public static int DungeonEnergy(int mission) => 4 + (mission / 3);

    /// <summary>
    /// A unit stronger by base star than the mission asks for fights at that star but fewer levels, so that a
    /// roster need not be made only of one-star units to suit an early mission.
    /// </summary>
    public static (int Stars, int Level) Fit(int baseStar, int stars, int level)
    {
        var extra = Math.Max(0, baseStar - stars);
        var star = Math.Max(baseStar, stars);
        return (star, Math.Clamp(level - (5 * extra), 1, MaxLevelOfStar[star - 1]));
    }
}
