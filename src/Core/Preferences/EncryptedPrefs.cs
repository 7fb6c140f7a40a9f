/*
 * Writes each preference as up to three store entries: the value, an MD5 digest of it, and the
 * position of the table key used in that digest. A read fetches the value, rebuilds the digest
 * from it and compares before handing the value out. Longs and objects travel as text through the
 * string overloads. The class changes the store but does not call its Save, so writing to disk is
 * left to other code.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PortKelm.Core.Random;
using PortKelm.Core.Serialization;

namespace PortKelm.Core.Preferences;

/// <summary>
/// Preferences stored with a digest beside each value, so that a value changed outside the game is refused.
/// A value without a digest reads as the default; a value whose digest does not match raises
/// <see cref="EncryptionException"/>. Without keys of its own the store takes the game's setting,
/// <see cref="PrefsIntegrityKeys.Current"/>, when it is made.
/// </summary>
public sealed class EncryptedPrefs(IJsonSerializer serializer, PrefsIntegrityKeys? keys = null, IPreferenceStore? store = null) : IPrefs
{
    private const string CheckSuffix = "_encryption_check";
    private const string UsedKeySuffix = "_used_key";

    private readonly PrefsIntegrityKeys keys = keys ?? PrefsIntegrityKeys.Current;

    /// <summary>
    /// Looked up at each use, so a store set later through PlatformPrefs.Use is picked up, whereas
    /// the keys stay those found at construction.
    /// </summary>
    private IPreferenceStore Store => store ?? PlatformPrefs.Store;

    public void Save(string key, int value)
    {
        Store.SetInt(key, value);
        WriteCheck(key, "int", value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Only three decimals take part in the check.</summary>
    public void Save(string key, float value)
    {
        Store.SetFloat(key, value);
        WriteCheck(key, "float", FloatCheckText(value));
    }

    public void Save(string key, string value)
    {
        Store.SetString(key, value);
        WriteCheck(key, "string", value);
    }

    /// <summary>
    /// Stored as text because the store has no 64-bit kind; the digest therefore carries the word
    /// "string", and GetLong must read it back.
    /// </summary>
    public void Save(string key, long value) => Save(key, value.ToString(CultureInfo.InvariantCulture));

    public void Save(string key, object value) => Save(key, serializer.ToJson(value));

    public int GetInt(string key, int defaultValue = 0)
    {
        var value = Store.GetInt(key);
        return Check(key, "int", value.ToString(CultureInfo.InvariantCulture)) ? value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        var value = Store.GetFloat(key);
        return Check(key, "float", FloatCheckText(value)) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        var value = Store.GetString(key);
        return Check(key, "string", value) ? value : defaultValue;
    }

    public long GetLong(string key) => long.Parse(GetString(key), CultureInfo.InvariantCulture);

    public T? GetObject<T>(string key) => serializer.FromJson<T>(GetString(key));

    public bool HasKey(string key) => Store.HasKey(key);

    /// <summary>
    /// Removes the value together with its digest and key position. A digest left behind for 7
    /// would be compared with the store's default 0 on the next GetInt and raise the exception.
    /// </summary>
    public void DeleteKey(string key)
    {
        Store.DeleteKey(key);
        Store.DeleteKey(key + CheckSuffix);
        Store.DeleteKey(key + UsedKeySuffix);
    }

    /// <summary>
    /// Floors to whole thousandths: 1.2345 gives "1234", and so does 1.2349, so both pass the same
    /// check.
    /// </summary>
    private static string FloatCheckText(float value) =>
        Math.Floor(value * 1000.0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Draws a table key for this write and stores its position, since Check can rebuild the digest
    /// only with the same key.
    /// </summary>
    private void WriteCheck(string key, string typeWord, string valueText)
    {
        var position = SharedRandom.Range(0, keys.TableKeys.Count);
        Store.SetString(key + CheckSuffix, Digest(typeWord, keys.TableKeys[position], valueText));
        Store.SetInt(key + UsedKeySuffix, position);
    }

    private bool Check(string key, string typeWord, string valueText)
    {
        var position = Store.GetInt(key + UsedKeySuffix);
        if (!Store.HasKey(key + CheckSuffix))
        {
            return false;
        }

        // A position outside the table, as after a switch to a shorter one, gives null, which
        // matches no stored text and so ends in the exception instead of an index error.
        var expected = position >= 0 && position < keys.TableKeys.Count
            ? Digest(typeWord, keys.TableKeys[position], valueText)
            : null;
        return Store.GetString(key + CheckSuffix) == expected
            ? true
            : throw new EncryptionException("EncryptedPrefs: check for key: " + key + " failed");
    }

    /// <summary>
    /// The type word keeps the integer 5 and the text "5" from sharing a digest. Changing the
    /// order, the separators or the hash makes values already stored fail their check.
    /// </summary>
    private string Digest(string typeWord, string tableKey, string valueText) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(
            typeWord + "_" + keys.PrivateKey + "_" + tableKey + "_" + valueText)));
}
