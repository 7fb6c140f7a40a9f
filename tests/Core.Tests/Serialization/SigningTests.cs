/*
 * Checks request signing, token creation, gzip and Base64 helpers. Signing results are compared
 * with a known vector and with an HMAC assembled here from plain SHA-1, so a mistake in the tested
 * code cannot hide in its own expected value. The other helpers are checked by round trips, fixed
 * byte arrays and inputs that must fail. These are pure functions, so no game context is started.
 */
using System.Security.Cryptography;
using System.Text;
using PortKelm.Core.Extensions;
using PortKelm.Core.Serialization;
using PortKelm.Core.Tools;

namespace PortKelm.Core.Tests.Serialization;

public sealed class SigningTests
{
    private static KeyValuePair<string, string> Pair(string key, string value) => new(key, value);

    /// <summary>HMAC built by hand from SHA-1, to check the signing against something it does not share.</summary>
    private static byte[] ReferenceHmac(byte[] key, byte[] data)
    {
        // SHA-1 works on 64-byte blocks, so a longer key is first hashed to 20 bytes. The 100-byte
        // key used below takes this path.
        if (key.Length > 64)
        {
            key = SHA1.HashData(key);
        }

        // Shorter keys are filled up with zero bytes, which a new array already holds.
        var block = new byte[64];
        key.CopyTo(block, 0);
        var inner = SHA1.HashData([.. block.Select(b => (byte)(b ^ 0x36)), .. data]);
        return SHA1.HashData([.. block.Select(b => (byte)(b ^ 0x5C)), .. inner]);
    }

    [Fact]
    public void Hmac_matches_the_published_vector_and_a_hand_built_reference()
    {
        var key = Enumerable.Repeat((byte)0x0B, 20).ToArray();
        var data = Encoding.ASCII.GetBytes("Hi There");

        Assert.Equal("b617318655057264e28bc0b6fb378c8ef146be00", Convert.ToHexStringLower(ToolsShared.CalcHmacSHA1(data, key)));

        var longKey = Enumerable.Range(0, 100).Select(i => (byte)i).ToArray();
        // Given with version first, yet the signed text starts with user, because pairs are put in
        // key order before signing.
        var form = new[] { Pair("version", "5"), Pair("user", "ab123456") };
        Assert.Equal(ReferenceHmac(longKey, Encoding.UTF8.GetBytes("userab123456version5")), ToolsShared.SignCollection(form, longKey));
        Assert.Equal(ReferenceHmac(longKey, []), ToolsShared.SignCollection([], longKey));
    }

    [Theory]
    [InlineData("b=2;a=1", "a1b2")]
    [InlineData("a=;=x", "xa")]
    [InlineData("", "")]
    public void Signed_bytes_are_keys_and_values_in_key_order_without_separators(string pairs, string expected)
    {
        // Dropping empty entries turns "" into no pairs at all. "a=;=x" gives key "a" with an
        // empty value and an empty key with value "x"; the empty key sorts first, so the result is
        // "xa".
        var collection = pairs.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .Select(p => Pair(p[0], p[1]));

        Assert.Equal(expected, Encoding.UTF8.GetString(ToolsShared.KeyValueCollectionAsBytes(collection)));
    }

    [Fact]
    public void Token_is_base64_of_the_hmac_of_utf8_text()
    {
        // The é takes two bytes in UTF-8, so another encoding of the key would give a different
        // token.
        Assert.Equal(
            Convert.ToBase64String(ReferenceHmac(Encoding.UTF8.GetBytes("sécret"), Encoding.UTF8.GetBytes("payload"))),
            HmacSHA1.CreateToken("payload", "sécret"));
    }

    /// <summary>
    /// The first case holds just the two magic bytes and is refused, the second adds a third byte
    /// and passes, and the last has the magic bytes swapped.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x1F, 0x8B }, false)]
    [InlineData(new byte[] { 0x1F, 0x8B, 0x08 }, true)]
    [InlineData(new byte[] { 0x8B, 0x1F, 0x08 }, false)]
    public void Gzip_test_needs_more_than_the_magic_number(byte[] data, bool expected) =>
        Assert.Equal(expected, data.IsGZipped());

    /// <summary>
    /// Empty text must still produce a gzip header, because the packed bytes are tested before
    /// unpacking.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Port Kelm ⚓ — district 7")]
    public void Gzip_round_trips_text(string text)
    {
        var packed = text.GZipCompress();

        Assert.True(packed.IsGZipped());
        Assert.Equal(text, packed.GZipDecompress());
    }

    [Fact]
    public void Decompressing_plain_bytes_fails()
    {
        Assert.ThrowsAny<InvalidDataException>(() => Encoding.UTF8.GetBytes("plain text here").GZipDecompress());
    }

    /// <summary>
    /// The texts have 8, 6 and 7 as their padded or given lengths in mind only through the
    /// remainder: 4 characters need no padding, 6 need two signs and 7 need one.
    /// </summary>
    [Theory]
    [InlineData("AQID", new byte[] { 1, 2, 3 })]
    [InlineData("AQIDBA", new byte[] { 1, 2, 3, 4 })]
    [InlineData("AQIDBAU", new byte[] { 1, 2, 3, 4, 5 })]
    public void Base64_restores_missing_padding(string text, byte[] expected) => Assert.Equal(expected, text.FromBase64());

    [Fact]
    public void Base64_of_impossible_length_or_alphabet_fails()
    {
        // Five characters leave a remainder of one, which no padding can complete. The next text
        // has a valid length but a character outside the alphabet.
        Assert.Throws<FormatException>(() => "AQIDB".FromBase64());
        Assert.Throws<FormatException>(() => "A*ID".FromBase64());
        Assert.Equal("AQID", new byte[] { 1, 2, 3 }.ToBase64());
    }
}
