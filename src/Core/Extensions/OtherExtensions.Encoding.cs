namespace PortKelm.Core.Extensions;

public static partial class OtherExtensions
{
    /// <summary>True for more than two bytes that open with the gzip magic number.</summary>
    public static bool IsGZipped(this byte[] data) => data.Length > 2 && data[0] == 0x1F && data[1] == 0x8B;

    public static string ToBase64(this byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>Decodes standard Base64, first restoring padding that was left off.</summary>
    public static byte[] FromBase64(this string base64)
    {
        var padded = (base64.Length % 4) switch
        {
            2 => base64 + "==",
            3 => base64 + "=",
            _ => base64,
        };
        return Convert.FromBase64String(padded);
    }
}
