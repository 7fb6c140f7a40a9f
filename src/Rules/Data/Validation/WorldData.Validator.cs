using Newtonsoft.Json;
using PortKelm.Rules.Data.Validation;

namespace PortKelm.Rules.Data.World;

public sealed partial class WorldData
{
    private WorldValidator? validator;

    /// <summary>The consistency checks of this world; never part of the document.</summary>
    [JsonIgnore]
    public WorldValidator Validator => validator ??= new WorldValidator(this);
}
