/*
 * Tests the real built world in three ways: the loader's own validation, a playthrough of all the
 * battles MissionBattles lists, and the content check. The last two gather their failures and show
 * them together.
 */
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

    [Fact]
    public void Every_mission_plays_to_an_end_without_errors()
    {
        var world = BuiltContent.Load();
        var battles = new MissionBattles(world);
        var failures = new List<string>();
        var crew = 0;
        foreach (var (name, setup) in battles.All())
        {
            try
            {
                // The crew number rises before Play runs, even if it throws, so the message below
                // subtracts 1.
                battles.Play(setup, crew++);
            }
            catch (Exception failure)
            {
                failures.Add($"{name} (crew {crew - 1}): {failure.GetType().Name}: {failure.Message}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_game_world_passes_the_content_check()
    {
        var faults = ContentCheck.Run(BuiltContent.Document(), BuiltContent.Texts, BuiltContent.Assets);

        // Joins the faults into the message, where Assert.Empty might shorten a long list.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
