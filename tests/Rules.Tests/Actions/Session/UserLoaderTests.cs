/*
 * Runs UserLoaderAsync by itself, without a session, against different states of the profile file.
 * A missing file gives a fresh profile, a usable one is loaded, and an unusable one is moved aside
 * before a fresh profile takes its place. If the move fails, the load throws and the file stays
 * put. ActionTest supplies the data folder, the log and the clock.
 */
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Session;

public sealed class UserLoaderTests
{
    private static IUser Load(ActionTest game)
    {
        var loader = new UserLoaderAsync(game.World);
        Assert.True(ActionTest.Done(loader.Load()));
        return loader.UserProfile!;
    }

    private static void AssertFresh(IUser user) =>
        Assert.Equal((true, true, 1, 210), (user.New, user.Sfx, user.Level, user.BundleCode));

    [Fact]
    public void Without_a_file_a_new_offline_profile_is_made()
    {
        using var game = ActionTest.Empty();

        AssertFresh(Load(game));
        Assert.Equal(["Creating offline user profile"], game.Log.Warnings);
    }

    [Fact]
    public void A_stored_profile_is_loaded_and_brought_up_to_date()
    {
        using var game = ActionTest.Empty();
        UserProfileFile.Write(new User(ActionTest.Start) { Id = "kp123456", Level = 4, SC = 777 });

        var user = Load(game);

        // SC of 777 and New being false tell the stored profile from a fresh one, while BundleCode
        // ends at the same 210 that a fresh one gets.
        Assert.Equal(("kp123456", 777, false, 210), (user.Id, user.SC, user.New, user.BundleCode));
        Assert.Empty(game.Log.Warnings);
    }

    /// <summary>
    /// Each case fails at a different depth: JSON that stops midway, text that isn't JSON, and
    /// well-formed JSON whose progress names the mission "gone".
    /// </summary>
    public static TheoryData<string, string> UnusableFiles => new()
    {
        { "cut off", """{"Key":"new","Level":4,"SC":77""" },
        { "not a profile", "<html>" },
        {
            "invalid", Newtonsoft.Json.JsonConvert.SerializeObject(new User(ActionTest.Start)
            {
                Progress = new UserProgress(new() { [BattleType.GearHunt] = new AreaProgress(new() { ["gone"] = new MissionResult(5) }) }, null, null, null, null),
            })
        },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_kept_beside_the_new_profile(string kind, string content)
    {
        using var game = ActionTest.Empty();
        File.WriteAllText(game.ProfilePath, content);

        var user = Load(game);

        AssertFresh(user);
        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, "User.json.bad-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        // Loading only moves the bad file; the fresh profile is still in memory and hasn't been
        // written under the usual name.
        Assert.False(File.Exists(game.ProfilePath));
        Assert.Contains(game.Log.Warnings, w => w.EndsWith(kept, StringComparison.Ordinal));
        Assert.Single(game.TakeErrors());
        _ = kind;
    }

    [Fact]
    public void A_second_bad_file_never_replaces_the_first_kept_copy()
    {
        using var game = ActionTest.Empty();
        File.WriteAllText(game.ProfilePath, "first");
        Load(game);
        // The test doesn't move the clock between the loads, so a kept name built from the time
        // alone would be the same for both files.
        File.WriteAllText(game.ProfilePath, "second");
        Load(game);

        // Sorted because GetFiles promises no order.
        var kept = Directory.GetFiles(game.DataFolder, "User.json.bad-*").Select(File.ReadAllText).Order();

        Assert.Equal(["first", "second"], kept);
        game.TakeErrors();
    }

    [Fact]
    public void A_bad_file_that_cannot_be_moved_aside_stops_the_start_and_stays_as_it_was()
    {
        using var game = ActionTest.Empty();
        File.WriteAllText(game.ProfilePath, "<html>");
        // A folder with the very name the loader will pick, built from the bench's start time in
        // milliseconds, makes the move fail.
        Directory.CreateDirectory($"{game.ProfilePath}.bad-{ActionTest.Start.ToUnixTimeMilliseconds()}");
        var loader = new UserLoaderAsync(game.World);

        Assert.Throws<IOException>(() => { _ = loader.Load(); });

        Assert.Equal("<html>", File.ReadAllText(game.ProfilePath));
        Assert.Null(loader.UserProfile);
        Assert.Empty(game.Log.Warnings);
        game.TakeErrors();
    }
}
