using System.Text;
using Newtonsoft.Json;
using PortKelm.Engine.Files;

namespace PortKelm.Rules.Data.Profile;

/// <summary>
/// The profile file: the live profile as one line of UTF-8 JSON. Writing replaces the file in one step, so a
/// crash mid-write leaves the previous profile whole; reading pours the file into a fresh profile.
/// </summary>
public static class ProfileFile
{
    public const string FILE_NAME = "User.json";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Newtonsoft's defaults, except that times keep the offset they were written with.</summary>
    public static JsonSerializerSettings Settings { get; } = new()
    {
        DateParseHandling = DateParseHandling.DateTimeOffset,
    };

    public static string ToJson(IUser user) => JsonConvert.SerializeObject(user, Formatting.None, Settings);

    /// <summary>A new profile made at <paramref name="currentTime"/> and filled from the text.</summary>
    public static User FromJson(string json, DateTimeOffset currentTime)
    {
        var user = new User(currentTime);
        try
        {
            JsonConvert.PopulateObject(json, user, Settings);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            throw new InvalidDataException($"The profile is damaged: {error.Message}", error);
        }

        return user;
    }

    /// <summary>Replaces the file in one step; on failure the earlier file stays whole.</summary>
    public static void Write(IUser user, string path) => AtomicFile.WriteAllText(path, ToJson(user));

    /// <summary>Reads a profile file; a missing, unreadable or malformed one fails with the reason, touching nothing.</summary>
    public static User Read(string path, DateTimeOffset currentTime) => FromJson(File.ReadAllText(path, Utf8), currentTime);
}
