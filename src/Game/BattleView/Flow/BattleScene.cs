using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.App;
using PortKelm.Game.App.States;
using PortKelm.Game.BattleView.Menu;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.BattleView.Flow;

/// <summary>The "Battle" scene: the stage, and the battle of the active flow set up on it once the scene is ready.</summary>
public sealed class BattleScene : Component, IBattleScene
{
    private BattleManager? battle;

    public required BattleStage Stage { get; init; }

    public IUIAreaProperties? FirstMenuProperties => BattleMenuProperties.First;

    public BattleManager? Battle => battle;

    public static void Build(Scene scene)
    {
        // The fight is built behind the loading screen: nothing shown before it is seen again until it ends.
        SceneMemory.LetGoOfDrawnRasters();
        ScreenMemory.PausesShowInScene();
        BattleStage.UseAssetFolder();
        BattlePreparation.ReadSharedPictures();
        BattleStage.RegisterTemplates(EngineContext.Current);
        var stage = BattleStage.Build(scene);
        stage.Visuals.SceneObject.Attach(new BattleScene { Stage = stage });
    }

    public void InitBattle(IUi ui)
    {
        var flow = ui.GetActiveFlow<BattleFlow>() ?? throw new InvalidOperationException("A battle scene was loaded without a battle flow.");
        if (Root.Instance is { } root)
        {
            BattleManager.GlobalBattleSettings = root.GlobalBattleSettings;
        }

        ServiceLocator.Register(Stage.Screen);
        battle = new BattleManager();
        battle.BattleEnd += (record, isForceQuit) => flow.FinishBattle(record, isForceQuit).Forget();
        battle.Init(flow, Stage.Visuals);
        Stage.Visuals.Init(battle);
        battle.Start();
    }

    protected override void OnDestroy() => battle?.Dispose();
}
