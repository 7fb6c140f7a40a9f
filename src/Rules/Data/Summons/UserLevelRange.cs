using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Summons;

/// <summary>How many basic summon tokens a win gives players within a level range (both ends inclusive).</summary>
public sealed class UserLevelRange
{
    public int levelFrom;
    public int levelTo;

    [JsonProperty("papers")]
    public int papersAmount;
}
