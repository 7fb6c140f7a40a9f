using PortKelm.Core.Services;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>The services of the running battle.</summary>
public static class BattleServices
{
    public static IBattleManager Manager => ServiceLocator.GetService<IBattleManager>();
}
