using Newtonsoft.Json;

namespace PortKelm.Rules.Data.Gear;

/// <summary>Stat weights that give an enemy generated gear; a weight left out is 0.</summary>
[method: JsonConstructor]
public sealed class GearProfile(
    string? profile, float hp = 0, float dmg = 0, float def = 0, float spd = 0, float critRate = 0, float critDmg = 0,
    float acc = 0, float res = 0)
{
    public readonly string? profile = profile;
    public readonly float hp = hp;
    public readonly float dmg = dmg;
    public readonly float def = def;
    public readonly float spd = spd;
    public readonly float critRate = critRate;
    public readonly float critDmg = critDmg;
    public readonly float acc = acc;
    public readonly float res = res;
}
