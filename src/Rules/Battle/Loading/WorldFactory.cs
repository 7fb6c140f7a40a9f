using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Validation;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Loading;

/// <summary>Parses world documents and holds the world in memory.</summary>
public interface IWorldFactory
{
    WorldData? LoadedWorld { get; }

    WorldData DeserializeWorld(string json, bool validateWorld);

    WorldData DeserializeWorld(JObject json, bool validateWorld);

    void OverrideWorldInMemory(WorldData world);
}

/// <summary>
/// Reads a world with the shared settings (null values ignored, integer pairs by their converter), completes it,
/// and, when asked, refuses a world with any error. The world is returned, not kept; the caller keeps it.
/// </summary>
public sealed class WorldFactory : IWorldFactory
{
    public WorldData? LoadedWorld { get; private set; }

    /// <summary>Refuses a world with any error, naming every one.</summary>
    public static void Validate(WorldData world) => new WorldValidator(world).ValidateWorld(throwsException: true, onlyOutputLogs: false);

    public WorldData DeserializeWorld(string json, bool validateWorld) => Completed(WorldJson.Read(json), validateWorld);

    public WorldData DeserializeWorld(JObject json, bool validateWorld) =>
        Completed(json.ToObject<WorldData>(JsonSerializer.Create(WorldJson.CreateSettings()))
            ?? throw new JsonSerializationException("The world document is empty"), validateWorld);

    public void OverrideWorldInMemory(WorldData world) => LoadedWorld = world;

    private WorldData Completed(WorldData world, bool validateWorld)
    {
        world.LoadDefaultObjects();
        if (validateWorld)
        {
            Validate(world);
        }

        return world;
    }
}
