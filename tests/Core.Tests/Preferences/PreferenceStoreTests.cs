/*
 * Checks that preferences survive on disk. A store opened on a path reads the file at
 * construction, so tests prove persistence by opening a second store on the same path. A file that
 * cannot be read is set aside and the store starts empty, while Prefs writes every change through
 * without a separate Save.
 */
using PortKelm.Core.Preferences;
using PortKelm.Core.Serialization;
using PortKelm.Core.Tests.Support;

namespace PortKelm.Core.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so each test gets its own folder, which Dispose
    /// removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    /// <summary>
    /// This property hides System.IO.File inside the class, hence the full name where the static
    /// methods are needed.
    /// </summary>
    private string File => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Saved_preferences_come_back_from_the_file_with_their_kinds()
    {
        var store = new PreferenceStore(File);
        store.SetInt("BattleSpeed", 2);
        store.SetFloat("volume", 0.35f);
        store.SetString("GearFilterSetup", "{}");
        store.Save();

        var reopened = new PreferenceStore(File);

        Assert.Equal(2, reopened.GetInt("BattleSpeed"));
        Assert.Equal(0.35f, reopened.GetFloat("volume"));
        Assert.Equal("{}", reopened.GetString("GearFilterSetup"));
        // The entry holds a string, so reading it as an int yields the default passed in.
        Assert.Equal(7, reopened.GetInt("GearFilterSetup", 7));
    }

    /// <summary>
    /// The second row is valid JSON whose value does not fit its declared kind; it must be handled
    /// like a broken file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"BattleSpeed":{"Kind":"Int","Value":"fast"}}""")]
    public void A_damaged_file_is_kept_aside_with_a_warning_and_the_game_starts_clean(string damaged)
    {
        using var test = CoreTest.Start();
        System.IO.File.WriteAllText(File, damaged);

        var store = new PreferenceStore(File);

        Assert.False(store.HasKey("BattleSpeed"));
        Assert.Equal(damaged, System.IO.File.ReadAllText(File + ".damaged"));
        Assert.Contains("could not be read", test.Log.Warnings.Single());
        Assert.Empty(test.TakeErrors());
    }

    [Fact]
    public void Plain_prefs_write_through_to_disk_after_every_change()
    {
        using var test = CoreTest.Start();
        // Prefs built without a store of its own uses the one set here.
        PlatformPrefs.Use(new PreferenceStore(File));
        var prefs = new Prefs(Json.DefaultJsonSerializer);

        prefs.Save("seed", 42L);

        Assert.Equal(42L, new Prefs(Json.DefaultJsonSerializer, new PreferenceStore(File)).GetLong("seed"));
        prefs.DeleteKey("seed");
        Assert.False(prefs.HasKey("seed"));
    }
}
