/*
 * Turns unit definitions or owned-unit records into battle units. CreateTeams walks both lazy
 * CreateTeam iterators into one list, the whole left team before the right, and each iterator
 * passes its entries to CreateUnit, then sets side and slot. CreateUnit checks its input, builds
 * the abilities and seeds the unit's random generator. The factory has no state of its own; when
 * no world is passed, BattleWorld.Current supplies the ability and unit definitions.
 */
using System.Globalization;
using Newtonsoft.Json;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Setup;

/// <summary>Makes the battle units of a battle; teams are lazy and make their units when walked.</summary>
public interface IUnitFactory
{
    int BaseLeftID { get; }

    int BaseRightID { get; }

    List<Unit> CreateTeams(BattleSetup setup, UnitDefinition[] leftTeam, UnitDefinition[] rightTeam, WorldData? world);

    List<Unit> CreateTeams(BattleSetup setup, UnitInfo[] leftTeam, UnitInfo[] rightTeam, WorldData? world);

    IEnumerable<Unit> CreateTeam(BattleSetup setup, Side teamSide, UnitDefinition[] team, int baseId, WorldData? world);

    IEnumerable<Unit> CreateTeam(BattleSetup setup, Side teamSide, UnitInfo[] team, int baseId, WorldData? world);

    Unit CreateUnit(BattleSetup setup, int id, UnitDefinition definition, UnitInfo? info, WorldData? world);

    UnitDefinition? DeserializeUnit(string json);
}

/// <summary>
/// Builds units with their battle id, side, slot, level, stars and enemy type, their abilities, and a random
/// generator seeded from the battle's start time and the id, so the same battle always decides the same.
/// </summary>
public sealed class UnitFactory : IUnitFactory
{
    /// <summary>
    /// Ids are base plus array index, so the third left unit is 1002 and the first right unit 2000;
    /// the two ranges stay apart while the left team has fewer than 1000 units.
    /// </summary>
    public const int BaseLeftID = 1000;
    public const int BaseRightID = 2000;

    int IUnitFactory.BaseLeftID => BaseLeftID;

    int IUnitFactory.BaseRightID => BaseRightID;

    public List<Unit> CreateTeams(BattleSetup setup, UnitDefinition[] leftTeam, UnitDefinition[] rightTeam, WorldData? world) =>
        [.. CreateTeam(setup, Side.Left, leftTeam, BaseLeftID, world), .. CreateTeam(setup, Side.Right, rightTeam, BaseRightID, world)];

    public List<Unit> CreateTeams(BattleSetup setup, UnitInfo[] leftTeam, UnitInfo[] rightTeam, WorldData? world) =>
        [.. CreateTeam(setup, Side.Left, leftTeam, BaseLeftID, world), .. CreateTeam(setup, Side.Right, rightTeam, BaseRightID, world)];

    /// <summary>
    /// As an iterator, it runs no check and creates no unit until it is walked, and a second walk
    /// creates new units. The null record makes CreateUnit fall back to a level 1 record with the
    /// definition's base stars.
    /// </summary>
    public IEnumerable<Unit> CreateTeam(BattleSetup setup, Side teamSide, UnitDefinition[] team, int baseId, WorldData? world)
    {
        for (var index = 0; index < team.Length; index++)
        {
            var unit = CreateUnit(setup, baseId + index, team[index], null, world);
            unit.Side = teamSide;
            unit.Position = (Position)index;
            yield return unit;
        }
    }

    public IEnumerable<Unit> CreateTeam(BattleSetup setup, Side teamSide, UnitInfo[] team, int baseId, WorldData? world)
    {
        // Resolved once, when the walk starts, so the definitions and abilities of the whole team
        // come from the same world.
        var resolved = world ?? BattleWorld.Current;
        for (var index = 0; index < team.Length; index++)
        {
            var info = team[index];
            if (info.Id < 0)
            {
                throw new ArgumentException(Refusal("Unit's info id is invalid '{0}: {1}'", info));
            }

            // An id of 0 passes on the right side only; a negative id has already been refused for
            // both sides.
            if (info.Id == 0 && teamSide == Side.Left)
            {
                throw new ArgumentException(Refusal("Left team unit's info id is invalid '{0}: {1}'", info));
            }

            var unit = CreateUnit(setup, baseId + index, resolved.units[info.PrototypeId], info, resolved);
            // These values are set after CreateUnit has built the abilities, so ability
            // construction cannot rely on the side or slot set here.
            unit.Star = info.Star;
            unit.Side = teamSide;
            unit.Position = (Position)index;
            unit.Level = info.Level;
            unit.EnemyType = info.EnemyType;
            yield return unit;
        }
    }

    public Unit CreateUnit(BattleSetup setup, int id, UnitDefinition definition, UnitInfo? info, WorldData? world)
    {
        // The id is a factor of the random seed below; 0 would give the same seed of 0 for every
        // start time.
        if (id == 0)
        {
            throw new ArgumentException("id must be non-zero");
        }

        if (!definition.availableInGame)
        {
            throw new ArgumentException("Unit " + definition.name + " (" + definition.id + ") should not be available in game");
        }

        var resolved = world ?? BattleWorld.Current;

        // A battle unit's numbers come from its owned-unit record; a kind alone stands for a fresh unit of it.
        var unit = new Unit(id, definition, info ?? FreshRecord(definition));
        // The callback captures this counter, so abilities are numbered 0, 1, 2 in the order
        // InitAbilities asks for them.
        var index = 0;
        unit.InitAbilities(abilityId => CreateAbility(index++, setup, abilityId, unit, resolved));
        unit.InitRNG(setup.StartTimestamp * id);
        return unit;
    }

    /// <summary>
    /// Json.NET returns null for the JSON literal null and throws a JsonException on malformed
    /// text.
    /// </summary>
    public UnitDefinition? DeserializeUnit(string json) => JsonConvert.DeserializeObject<UnitDefinition>(json);

    private static Ability CreateAbility(int index, BattleSetup setup, string abilityId, Unit owner, WorldData world)
    {
        // One unknown ability id makes the whole unit fail, rather than leaving it with an ability
        // short.
        if (!world.abilities.TryGetValue(abilityId, out var definition))
        {
            throw new ArgumentException("Ability ID: '" + abilityId + "' is not defined in world");
        }

        return new Ability(index, setup.BattleType.ToGameMode(), owner, definition, world);
    }

    private static UnitInfo FreshRecord(UnitDefinition definition) =>
        new() { PrototypeId = definition.id, Level = 1, Star = definition.baseStarGrade };

    private static string Refusal(string format, UnitInfo info) =>
        string.Format(CultureInfo.InvariantCulture, format, info.PrototypeId, info.Id);
}
