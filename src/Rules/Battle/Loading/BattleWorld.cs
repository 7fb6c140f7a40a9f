using PortKelm.Core.Services;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Loading;

/// <summary>The world the battle engine reads: the one the world factory holds.</summary>
public static class BattleWorld
{
    public static WorldData Current => ServiceLocator.GetService<IWorldFactory>().LoadedWorld
        ?? throw new InvalidOperationException("No world is loaded.");
}
