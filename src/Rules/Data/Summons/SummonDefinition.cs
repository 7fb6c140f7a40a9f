using Newtonsoft.Json;
using PortKelm.Rules.Data.Traits;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Summons;

/// <summary>What a summon token gives: price, star weights and, through the token's id, the traits it can hire.</summary>
public sealed class SummonDefinition
{
    private static readonly CharacterTraitName[] Blue = [CharacterTraitName.B];
    private static readonly CharacterTraitName[] Red = [CharacterTraitName.R];
    private static readonly CharacterTraitName[] Yellow = [CharacterTraitName.Y];
    private static readonly CharacterTraitName[] LightAndDark = [CharacterTraitName.L, CharacterTraitName.D];
    private static readonly CharacterTraitName[] BaseColours = [CharacterTraitName.B, CharacterTraitName.R, CharacterTraitName.Y];

    public List<StarWeight> weights = [];
    public int priceSc;
    public int priceHc;
    public string? tokenId;

    private CharacterTraitName[]? traitsToSummon;

    /// <summary>The traits this token hires, chosen by the ending of its id.</summary>
    [JsonIgnore]
    public IReadOnlyList<CharacterTraitName> TraitsToSummon => traitsToSummon ??= ChooseTraits(tokenId?.ToLowerInvariant());

    /// <summary>Whether a unit kind of this star may come out of this token.</summary>
    public bool CanDropUnit(UnitDefinition unitDef, int star)
    {
        if (!unitDef.availableInGame || !unitDef.canDrop || unitDef.baseStarGrade != star)
        {
            return false;
        }

        return tokenId == WorldData.HIRING_TOKEN_4_5 || TraitsToSummon.Contains(unitDef.trait);
    }

    private static CharacterTraitName[] ChooseTraits(string? token) => token switch
    {
        null => BaseColours,
        _ when token.EndsWith("_blue", StringComparison.Ordinal) => Blue,
        _ when token.EndsWith("_red", StringComparison.Ordinal) => Red,
        _ when token.EndsWith("_yellow", StringComparison.Ordinal) => Yellow,
        _ when token.EndsWith("_lightdark", StringComparison.Ordinal) => LightAndDark,
        _ => BaseColours,
    };
}
