/*
 * Compares the world's tutorial table with the flows built into the tutorial layer, in both
 * directions, so that neither side has an entry the other lacks.
 */
using PortKelm.Game.Tests.Screens;
using PortKelm.Game.Tutorials.Flow;
using PortKelm.Game.Tutorials.Manager;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tests.Tutorials;

public sealed class TutorialContentTests
{
    // A world entry without its flow, or a flow the world never names, is passed over without a word at play.
    [Fact]
    public void Every_tutorial_of_the_world_has_a_flow_of_its_id_with_steps_and_every_flow_is_due_somewhere()
    {
        using var game = ScreenGame.Start();
        // Inactive flows are included, since a flow need not be switched on before it is due.
        // ToDictionary throws on a repeated key, so two flows with one id fail the test here.
        var flows = game.Context.Scenes.Find(UIManager.ObjectName + "/TutorialLayer")!
            .GetComponentsInChildren<TutorialFlow>(includeInactive: true)
            .ToDictionary(flow => flow.TutorialId);
        var table = game.World().tutorial;
        var triggers = new[] { TutorialTriggers.Battle, TutorialTriggers.Ui, TutorialTriggers.BattleEnd };

        Assert.All(table, entry =>
        {
            Assert.Equal(entry.Key, entry.Value.Id);
            Assert.Contains(entry.Value.TriggerArea, triggers);
            Assert.True(flows.TryGetValue(entry.Key, out var flow), $"{entry.Key} has no flow.");
            Assert.NotEmpty(flow!.SceneObject.GetComponentsInChildren<BaseTutorialController>(includeInactive: true));
        });
        // The loop above starts from the table and cannot notice a flow without an entry, so the
        // flows are checked against it too.
        Assert.All(flows.Keys, id => Assert.True(table.ContainsKey(id), $"The flow {id} has no world entry."));
    }
}
