/*
 * Adds Sfx and Retention to the stored profile; orders -3 and -2 write them ahead of the inherited
 * keys, which count as -1.
 */
using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Profile;

/// <summary>The live profile of the running session.</summary>
public sealed class User : UserData, IUser
{
    public User(DateTimeOffset currentTime)
        : base(currentTime)
    {
    }

    [JsonProperty(Order = -3)]
    public bool Sfx { get; set; } = true;

    [JsonProperty(Order = -2)]
    public long Retention { get; set; }
}
