using PortKelm.Core.Random;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Rewards;

/// <summary>Rewards from the summed levels of the enemies killed, as single-precision products rounded up.</summary>
public sealed class GameModeCalculator(WorldData world) : IGameModeCalculator
{
    private static readonly GameModeModificators Unscaled = new();

    public int XP(BattleSetup setup, BattleRecord record) =>
        (int)MathF.Ceiling(Modifiers(setup).XPModifier * KilledLevels(record));

    public int SC(BattleSetup setup, BattleRecord record)
    {
        var modifiers = Modifiers(setup);
        return (int)MathF.Ceiling((modifiers.SCModifier * KilledLevels(record)) + (modifiers.SC_X * record.kills.Count));
    }

    /// <summary>One win in three is lucky, decided by the battle's start time alone.</summary>
    public int HC(BattleSetup setup, BattleRecord record)
    {
        var draw = new MersenneTwister(unchecked((int)setup.StartTimestamp)).Next(3);
        return (int)MathF.Ceiling(Modifiers(setup).HCModifier * (draw / 2));
    }

    private static int KilledLevels(BattleRecord record) => record.kills.Sum(kill => kill.level);

    /// <summary>A mode the world does not list pays at the unscaled rates.</summary>
    private GameModeModificators Modifiers(BattleSetup setup) =>
        world.modificators.GetValueOrDefault(setup.BattleType.ToGameMode()) ?? Unscaled;
}
