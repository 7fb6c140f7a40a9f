/*
 * Covers saving and loading the user profile as JSON: key order and defaults, a full round trip,
 * how enums are written, tolerance for older files and the error for damaged ones. FullProfile
 * builds the well-filled user that the round-trip and format tests share, while the others start
 * from a new user or a literal text. Tests that touch the disk work in a temporary folder owned by
 * the test instance, which Dispose deletes with its contents.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Arena;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Fusion;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Inbox;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.Units;
using Timer = PortKelm.Rules.Data.Events.Timer;
using TimerType = PortKelm.Rules.Data.Events.TimerType;

namespace PortKelm.Rules.Tests.Data.Profile;

public sealed class ProfileFileTests : IDisposable
{
    private static readonly DateTimeOffset Joined = new(2026, 3, 1, 15, 0, 0, TimeSpan.Zero);

    private readonly string folder = Directory.CreateTempSubdirectory("profile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The order of the first six keys is part of the format. An unset SessionKey is written as
    /// null and empty collections as {} or [], so the keys are present even in a new profile. Tools
    /// and VolatileData must stay out of the file.
    /// </summary>
    [Fact]
    public void A_new_profile_is_written_with_its_defaults_and_the_sound_keys_first()
    {
        var json = JObject.Parse(ProfileFile.ToJson(new User(Joined)));

        Assert.Equal(["Sfx", "Retention", "Key", "SessionKey", "Id", "Name"], json.Properties().Take(6).Select(p => p.Name));
        Assert.True((bool)json["Sfx"]!);
        Assert.Equal("new", (string?)json["Key"]);
        Assert.Equal("Player", (string?)json["Name"]);
        Assert.Equal(-1, (long)json["NextRequestId"]!);
        Assert.Equal(JTokenType.Null, json["SessionKey"]!.Type);
        Assert.Equal(Joined.ToUnixTimeMilliseconds(), (long)json["JoinedTimestamp"]!);
        Assert.Empty((JObject)json["Units"]!);
        Assert.Empty((JArray)json["Timers"]!);
        Assert.DoesNotContain("Tools", json.Properties().Select(p => p.Name));
        Assert.DoesNotContain("VolatileData", json.Properties().Select(p => p.Name));
    }

    /// <summary>
    /// Comparing the two JSON texts covers everything that is written, but it would miss a value
    /// lost on writing, since both texts would lack it. The direct checks below cover such losses
    /// for selected values.
    /// </summary>
    [Fact]
    public void A_full_profile_survives_writing_and_reading_unchanged()
    {
        var path = Path.Combine(folder, ProfileFile.FILE_NAME);
        var written = FullProfile();
        ProfileFile.Write(written, path);

        // The time passed in is 30 days after joining, so a reader that used it instead of the
        // stored JoinedTimestamp would be caught.
        var read = ProfileFile.Read(path, Joined.AddDays(30));

        Assert.Equal(ProfileFile.ToJson(written), ProfileFile.ToJson(read));
        Assert.Equal(written.JoinedTimestamp, read.JoinedTimestamp);
        // Close to the Int64 maximum, this seed would be rounded if it ever passed through a
        // double, which is exact only up to 2^53.
        Assert.Equal(long.MaxValue - 7, read.Gear[3].StatRngSeed);
        Assert.Equal(1_767_225_600_123L, read.LastBattleStarted!.StartTimestamp);
        var spawn = read.LastBattleStarted.Waves[0].Units[0];
        Assert.Equal((2, EnemyType.Boss, "bruiser"), (spawn.AwakeningState, spawn.EnemyType, spawn.gearProfile));
        // FullProfile attaches units 3, 5 and 3 again; the duplicate collapses to one entry.
        Assert.Equal([3, 5], read.Progress.FusionsInProgress["boss_x"].attachedUnits.Order());
        // FullProfile adds Hard before Normal, yet Hard comes last, so the keys are held in
        // difficulty order and not in order of insertion.
        Assert.Equal(Difficulty.Hard, read.Progress.Story[1].Keys.Last());
        Assert.True(read.Consent.HasConsent(Consent.ConsentType.Terms));
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 8, 30, 0, TimeSpan.FromHours(2)), read.Arena.LastRefresh);
        // DateTimeOffset equality compares only the instant, so 08:30 +02:00 equals 06:30 UTC. The
        // offset needs its own check.
        Assert.Equal(TimeSpan.FromHours(2), read.Arena.LastRefresh.Offset);
        // A finished write must leave no temporary file beside the profile.
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Enums used as dictionary keys appear by name. Enum values are numbers, as with Rarity,
    /// unless the field is marked, as with the type of a shop item. Renumbering an enum would
    /// therefore change the meaning of saved values.
    /// </summary>
    [Fact]
    public void Enumeration_keys_are_names_and_marked_fields_names_while_other_values_are_numbers()
    {
        var json = JObject.Parse(ProfileFile.ToJson(FullProfile()));

        Assert.NotNull(json["SideTeams"]!["AwakeningRed"]);
        Assert.NotNull(json["Progress"]!["Story"]!["1"]!["Hard"]);
        Assert.NotNull(json["Progress"]!["Goals"]!["daily_kill"]!["progress"]!["kill_enemy"]);
        Assert.Equal(JTokenType.Integer, json["Gear"]!["3"]!["Rarity"]!.Type);
        Assert.Equal("Gear", (string?)json["Shops"]!["BlackMarket"]!["items"]![0]!["type"]);
        // StatRngSeed is stored under the key StatId, so renaming the C# property must not change
        // the key.
        Assert.Equal(long.MaxValue - 7, (long)json["Gear"]!["3"]!["StatId"]!);
        // The indexer gives null only when the key is absent; a stored JSON null would come back
        // as a token. These two checks thus prove that Stats and Price are not written at all.
        Assert.Null(json["Gear"]!["3"]!["Stats"]);
        Assert.Null(json["Gear"]!["3"]!["Price"]);
    }

    /// <summary>
    /// Keys absent from the text keep what a new User starts with, such as -1 for NextRequestId and
    /// "Player" for Name. An unknown key and a null for Actions must not stop the load.
    /// </summary>
    [Fact]
    public void An_older_file_keeps_the_defaults_of_keys_it_lacks_and_ignores_keys_it_does_not_know()
    {
        const string older = """{"Sfx":false,"Key":"k1","Level":4,"Units":{},"Mystery":[1,2],"Actions":null}""";

        var read = ProfileFile.FromJson(older, Joined);

        Assert.False(read.Sfx);
        Assert.Equal(4, read.Level);
        Assert.Equal(0, read.TotalSessionTime);
        Assert.Equal(-1, read.NextRequestId);
        Assert.Equal("Player", read.Name);
    }

    /// <summary>
    /// The rows are an empty file, cut-off JSON, a wrong value type, an array at the root, an
    /// unknown enum name as a value and an unknown enum name as a key. All must end in the same
    /// exception type, so a caller needs one catch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Level\":")]
    [InlineData("{\"Level\":\"high\"}")]
    [InlineData("[1,2]")]
    [InlineData("{\"Timers\":[{\"Type\":\"Sundial\",\"EndTimestamp\":1}]}")]
    [InlineData("{\"Progress\":{\"Goals\":{\"g\":{\"goalId\":\"g\",\"progress\":{\"no_such_event\":1}}}}}")]
    public void A_damaged_file_fails_with_a_clear_error_and_stays_as_it_was(string content)
    {
        var path = Path.Combine(folder, ProfileFile.FILE_NAME);
        File.WriteAllText(path, content);

        var error = Assert.ThrowsAny<Exception>(() => ProfileFile.Read(path, Joined));

        Assert.IsType<InvalidDataException>(error);
        Assert.StartsWith("The profile is damaged", error.Message);
        // A failed read must not rewrite or delete the file, so its content is still there for a
        // later attempt or for inspection.
        Assert.Equal(content, File.ReadAllText(path));
    }

    /// <summary>
    /// Many values differ from those of a new user, for example Sfx false instead of true and
    /// NextRequestId 12 instead of -1, so a field that is not saved shows up as a difference. Give
    /// new profile fields a distinct value here too.
    /// </summary>
    private static User FullProfile()
    {
        var user = new User(Joined)
        {
            Key = "k-42",
            SessionKey = "s-1",
            Id = "ab123456",
            Name = "Mara",
            Level = 7,
            XP = 120,
            BundleCode = 210,
            Energy = 33,
            SC = 1500,
            HC = 80,
            CurrentMissionId = "sm_1_2",
            UnitInstanceCounter = 5,
            GearInstanceCounter = 3,
            NextRequestId = 12,
            New = false,
            Test = true,
            SessionCounter = 9,
            TotalSessionTime = 3600,
            Sfx = false,
            Retention = 0b1011,
        };
        var unit = new UnitInfo { Id = 3, PrototypeId = "rook", Level = 12, Star = 3, Xp = 40, DateReceived = 1_767_225_600_000L, AwakeningState = 1, fusionRecipe = "boss_x" };
        // Unit and gear point at each other: slot 1 of unit 3 holds gear 3, and that gear has Slot
        // 1 and EquippedBy 3. Keep both sides in step when editing.
        unit.EquippedGear[1] = 3;
        user.Units[3] = unit;
        user.Units[5] = new UnitInfo { Id = 5, PrototypeId = "pawn", Level = 1, Star = 1, fusionRecipe = null };
        // The zeros and their positions are part of the data and have to survive the round trip.
        user.Team.AddRange([3, 0, 5, 0]);
        user.SideTeams[BattleType.AwakeningRed] = [5, 3, 0, 0];
        user.Gear[3] = new GearInfo { Id = 3, StatRngSeed = long.MaxValue - 7, GearSetId = "rage", Slot = 1, Level = 8, Grade = 4, Rarity = GearRarity.Rare, EquippedBy = 3 };
        user.Items["multi_play_token"] = 2;
        user.TimedItems["xp_booster"] = new Timer(TimerType.TimedItem, 1_767_300_000_000L, "xp_booster");
        user.Timers.Add(new Timer(TimerType.Energy, 1_767_200_000_000L, null));
        user.Progress.SaveDungeonMissionResult(new MissionResult(41), "red_1", BattleType.AwakeningRed);
        // Hard before Normal, and area 1 before area 0, so that the result does not depend on
        // inserting in sorted order.
        user.Progress.Story[1] = new() { [Difficulty.Hard] = new AreaProgress(), [Difficulty.Normal] = new AreaProgress() };
        user.Progress.Story[1][Difficulty.Normal].Records["sm_1_1"] = new MissionResult(30);
        user.Progress.Story[0] = new() { [Difficulty.Normal] = new AreaProgress() };
        user.Progress.Goals["daily_kill"] = new GoalProgress("daily_kill", 1_767_312_000_000L, new() { [GoalEventName.kill_enemy] = 4 }, false, false);
        user.Progress.FusionsInProgress["boss_x"] = new FusionRecipeProgress("boss_x", [3, 5, 3]);
        user.Progress.FinishTutorial("intro");
        user.Progress.FinishTutorial("FirstGuaranteedSummon1_3");
        user.Inbox.DepositItem(new InboxItem("hiring_token_1_3", 2, "A gift", 1_767_400_000_000L));
        user.Arena.LastRefresh = new DateTimeOffset(2026, 3, 2, 8, 30, 0, TimeSpan.FromHours(2));
        // Nine billion does not fit in 32 bits, so the score must stay a 64-bit number.
        user.Arena.LastOpponents.Add(new ArenaOpponentInfo { UserKey = "rival", Score = 9_000_000_000L });
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        user.Shops["BlackMarket"] = new ShopData
        {
            expirationTimestamp = 1_767_250_000_000L,
            items =
            {
                new ShopItem(new GearInfo { Id = -99, StatRngSeed = 99, GearSetId = "rage", Slot = 2, Level = 1, Grade = 2, Rarity = GearRarity.Common }, new Price(300, CurrencyType.SC)),
                new ShopItem("xp_large", ItemType.XpConsumable, new Price(20, CurrencyType.HC), "xp_consumable"),
            },
        };
        // The start time ends in 123 milliseconds, which would be lost if it were saved in whole
        // seconds.
        user.LastBattleStarted = new BattleSetup(DateTimeOffset.FromUnixTimeMilliseconds(1_767_225_600_123L))
        {
            MissionId = "sm_1_2",
            BattleType = BattleType.Story,
            Difficulty = Difficulty.Hard,
            Mission = 2,
            EnergyCost = 6,
            Waves = { new BattleWave([new MissionSpawnDefinition(3, 12, "brute", 2, "Boss", "bruiser")]) },
        };
        return user;
    }
}
