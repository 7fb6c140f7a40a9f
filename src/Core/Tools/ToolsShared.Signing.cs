using System.Security.Cryptography;
using System.Text;

namespace PortKelm.Core.Tools;

public static partial class ToolsShared
{
    public static byte[] CalcHmacSHA1(byte[] data, byte[] key) => HMACSHA1.HashData(key, data);

    /// <summary>
    /// The bytes that are signed for a set of text pairs: keys and values in key order, back to back, with no
    /// separators. The peer that checks a signature must order keys with the same collation.
    /// </summary>
    public static byte[] KeyValueCollectionAsBytes(IEnumerable<KeyValuePair<string, string>> collection)
    {
        var bytes = new List<byte>();
        foreach (var (key, value) in collection.OrderBy(pair => pair.Key, StringComparer.CurrentCulture))
        {
            if (!string.IsNullOrEmpty(key))
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(key));
            }

            if (!string.IsNullOrEmpty(value))
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(value));
            }
        }

        return [.. bytes];
    }

    public static byte[] SignCollection(IEnumerable<KeyValuePair<string, string>> collection, byte[] signKey) =>
        CalcHmacSHA1(KeyValueCollectionAsBytes(collection), signKey);
}
