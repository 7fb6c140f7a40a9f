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
        Math.Min(difficulty == 0 ? 4 : 6, (difficulty switch { 0 => 1, 1 => 2, _ => 4 }) + ((district - 1) / 2));

    /// <summary>
    /// Each district is three and a half levels above the last on Normal, five on Hard and seven on Hell, each
    /// mission half a level above the one before; the stars do the rest, and the top level of a star caps it. The
    /// Docks on Normal stay within reach of the starting crew.
    /// </summary>
    public static int StoryLevel(int district, int mission, int difficulty) => difficulty switch
    {
        0 when district == 1 => 1 + (mission / 3),
        0 => 1 + (6 * (district - 1)) + (mission / 2),
        1 => 8 + (6 * (district - 1)) + (mission / 2),
        _ => 20 + (7 * (district - 1)) + (mission / 2),
    };

    /// <summary>
    /// Awakening steps of every enemy: none on Normal, one every three districts on Hard, and on Hell one a district
    /// from the fourth on, so that the last districts ask for awakened crews (a step needs a star, which caps it).
    /// </summary>
    public static int StoryAwakening(int district, int difficulty) => difficulty switch
    {
        0 => 0,
        1 => district / 3,
        _ => Math.Max(0, district - 3),
    };

    /// <summary>A boss is a star above its district; only Hell's bosses reach six stars.</summary>
    public static int BossStars(int stars, int difficulty) => Math.Min(difficulty == 2 ? 6 : 5, stars + 1);

    /// <summary>
    /// A mission's waves: two of two enemies each. A miniboss's mission is one wave, the miniboss with his pack, and
    /// so is the boss's: the boss and his supports. The first two jobs of the Docks on Normal are one wave, so that
    /// a new player's crew of three learns to fight before it must last through a second.
    /// </summary>
    public static int StoryWaves(int district, int mission, int difficulty) =>
        mission is 3 or 6 or StoryMissionsPerDistrict || (district == 1 && difficulty == 0 && mission <= 2) ? 1 : 2;

    /// <summary>
    /// A boss is eight levels above his district's last mission; the Docks' boss on Normal fights at the district's
    /// level, since the crew that meets him is the starting crew a few fights old.
    /// </summary>
    public static int BossLevel(int district, int level, int difficulty) =>
        district == 1 && difficulty == 0 ? level : level + 8;

    /// <summary>
    /// Regular enemy kinds a mission's waves are drawn from. A wave is as wide as the mission's spawns, and two kinds
    /// drawn into a wave of two always make two different people; a miniboss brings a pack of one kind.
    /// </summary>
    public static int StoryPoolSize(int mission) => mission is 3 or 6 ? 1 : 2;

    /// <summary>Four energy in the Docks, one more every second district, two more a difficulty, one more for a boss.</summary>
    public static int StoryEnergy(int district, int mission, int difficulty) =>
        4 + (2 * difficulty) + (district / 2) + (mission == StoryMissionsPerDistrict ? 1 : 0);

    /// <summary>
    /// Experience a won mission shares among the crew: enough early on that a new gangster in a crew of four gains a
    /// level in each of its first fights.
    /// </summary>
    public static int XpReward(int energy) => 60 * energy;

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
