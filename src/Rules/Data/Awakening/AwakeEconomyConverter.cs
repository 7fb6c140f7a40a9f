using Newtonsoft.Json.Linq;
using PortKelm.Core.Collections;
using PortKelm.Rules.Data.Json;

namespace PortKelm.Rules.Data.Awakening;

/// <summary>Reads the world's awakening economy: material keys to arrays of chances, in document order.</summary>
public sealed class AwakeEconomyConverter : JsonObjectConverter<AwakeEconomy>
{
    protected override string NotAnObjectMessage => $"Unable to deserialize object '{nameof(AwakeEconomy)}'";

    protected override AwakeEconomy Read(JObject json)
    {
        var raw = new StringKeyAwareDictionary<double[]>();
        foreach (var property in json.Properties())
        {
            raw[property.Name] = property.Value.Values<double>().ToArray();
        }

        return new AwakeEconomy(raw);
    }
}
