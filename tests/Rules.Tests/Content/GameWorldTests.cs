using PortKelm.Engine.Context;

namespace PortKelm.Rules.Tests.Content;

public class GameWorldTests
{
    [Fact]
    public void The_game_world_loads_and_passes_the_loaders_validation()
    {
        using var context = EngineContext.Create();
        var world = BuiltContent.Load();

        var (_, errors) = world.Validator.ValidateWorld(throwsException: false, onlyOutputLogs: false);

        Assert.Empty(errors ?? []);
    }
}
