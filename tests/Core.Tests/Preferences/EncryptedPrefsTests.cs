/*
 * Checks preferences that are guarded by a digest. Saving a value also stores a check entry and
 * the number of the key used, and reading recomputes the check and throws EncryptionException when
 * it does not match. Tests keep hold of the underlying PreferenceStore so that they can change
 * entries behind the back of EncryptedPrefs. The keys come from the constructor or, when none are
 * passed, from the static PrefsIntegrityKeys.Current.
 */
using PortKelm.Core.Preferences;
using PortKelm.Core.Serialization;
using PortKelm.Core.Tests.Support;

namespace PortKelm.Core.Tests.Preferences;

public sealed class EncryptedPrefsTests
{
    private sealed record Filter(string Slot, int Rarity);

    /// <summary>
    /// The store has no file path, and it is returned beside the prefs so that a test can edit raw
    /// entries.
    /// </summary>
    private static (EncryptedPrefs Prefs, PreferenceStore Store) Make()
    {
        var store = new PreferenceStore();
        return (new EncryptedPrefs(Json.DefaultJsonSerializer, store: store), store);
    }

    [Fact]
    public void Values_read_back_and_a_hand_edited_value_is_refused()
    {
        using var test = CoreTest.Start();
        var (prefs, store) = Make();
        prefs.Save("coins", 5);
        prefs.Save("name", "Ada");
        // 2^40 does not fit in an int, so a long cut to 32 bits would not read back.
        prefs.Save("seed", 1L << 40);
        prefs.Save("filter", new Filter("Hand", 3));

        Assert.Equal(5, prefs.GetInt("coins"));
        Assert.Equal("Ada", prefs.GetString("name"));
        Assert.Equal(1L << 40, prefs.GetLong("seed"));
        Assert.Equal(new Filter("Hand", 3), prefs.GetObject<Filter>("filter"));

        // This replaces the value only; the digest still belongs to 5.
        store.SetInt("coins", 6);
        var error = Assert.Throws<EncryptionException>(() => prefs.GetInt("coins"));
        Assert.Equal("EncryptedPrefs: check for key: coins failed", error.Message);
    }

    [Fact]
    public void Only_three_decimals_of_a_float_take_part_in_the_check()
    {
        using var test = CoreTest.Start();
        var (prefs, store) = Make();
        prefs.Save("speed", 1.2345f);
        Assert.Equal(1.2345f, prefs.GetFloat("speed"));

        // 1.2345 and 1.2346 part at the fourth decimal, so the old digest still fits and the
        // edited value is returned. 1.5 differs in the first decimal and is refused.
        store.SetFloat("speed", 1.2346f);
        Assert.Equal(1.2346f, prefs.GetFloat("speed"));

        store.SetFloat("speed", 1.5f);
        Assert.Throws<EncryptionException>(() => prefs.GetFloat("speed"));
    }

    [Fact]
    public void A_value_without_a_digest_reads_as_the_default()
    {
        using var test = CoreTest.Start();
        var (prefs, store) = Make();
        store.SetInt("raw", 9);

        // Without a digest the stored 9 is ignored and the caller's default returned, with no
        // exception, although HasKey still reports the entry.
        Assert.Equal(-1, prefs.GetInt("raw", -1));
        Assert.True(prefs.HasKey("raw"));
        // An absent long read without a default throws; it does not come back as zero.
        Assert.Throws<FormatException>(() => prefs.GetLong("absent"));
    }

    [Fact]
    public void A_digest_made_with_other_keys_or_an_edited_key_number_is_refused()
    {
        using var test = CoreTest.Start();
        var store = new PreferenceStore();
        new EncryptedPrefs(Json.DefaultJsonSerializer, new PrefsIntegrityKeys("another", ["a", "b"]), store).Save("gems", 3);
        var prefs = new EncryptedPrefs(Json.DefaultJsonSerializer, store: store);

        Assert.Throws<EncryptionException>(() => prefs.GetInt("gems"));

        // Saving again under this instance's own keys makes the entry valid, so the edited key
        // number is the sole cause of the second refusal.
        prefs.Save("gems", 3);
        store.SetInt("gems_used_key", 99);
        Assert.Throws<EncryptionException>(() => prefs.GetInt("gems"));
    }

    [Fact]
    public void Stores_take_their_keys_from_the_game_setting()
    {
        using var test = CoreTest.Start();
        var store = new PreferenceStore();
        new EncryptedPrefs(Json.DefaultJsonSerializer, store: store).Save("gems", 3);

        // The setting is static and is picked up by instances built after this point without
        // explicit keys. The entry saved earlier under the previous keys therefore stops being
        // readable.
        PrefsIntegrityKeys.Current = new PrefsIntegrityKeys("harbourLights", ["north", "south", "east"]);
        var underSetting = new EncryptedPrefs(Json.DefaultJsonSerializer, store: store);
        Assert.Throws<EncryptionException>(() => underSetting.GetInt("gems"));

        underSetting.Save("gems", 4);
        Assert.Equal(4, new EncryptedPrefs(Json.DefaultJsonSerializer, store: store).GetInt("gems"));
        // Passing the default keys explicitly overrides the setting, so the value saved under the
        // new keys is refused.
        Assert.Throws<EncryptionException>(() => new EncryptedPrefs(Json.DefaultJsonSerializer, PrefsIntegrityKeys.Default, store).GetInt("gems"));
    }

    [Theory]
    [InlineData("", "a")]
    [InlineData("private", "")]
    [InlineData("private", null)]
    public void A_setting_without_a_private_key_or_with_an_empty_table_key_is_refused(string privateKey, string? tableKey)
    {
        // A null row stands for a table with no keys at all, as opposed to a table holding one
        // empty key.
        string[] table = tableKey is null ? [] : [tableKey];

        Assert.ThrowsAny<ArgumentException>(() => new PrefsIntegrityKeys(privateKey, table));
    }

    [Fact]
    public void Deleting_a_key_removes_its_digest_entries()
    {
        using var test = CoreTest.Start();
        var (prefs, store) = Make();
        prefs.Save("coins", 5);

        prefs.DeleteKey("coins");

        // A saved value occupies three entries, and any left behind would outlive its value.
        Assert.False(store.HasKey("coins") || store.HasKey("coins_encryption_check") || store.HasKey("coins_used_key"));
    }
}
