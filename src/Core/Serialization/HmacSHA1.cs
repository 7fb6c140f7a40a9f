using System.Security.Cryptography;
using System.Text;

namespace PortKelm.Core.Serialization;

/// <summary>HMAC-SHA1 tokens of text under a text secret.</summary>
public static class HmacSHA1
{
    public static string CreateToken(string message, string secret) =>
        Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(message)));
}
