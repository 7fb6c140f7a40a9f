using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Effects;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.BattleView.Visuals;

/// <summary>
/// The battle as it is shown. It builds a figure for every unit, plays the batches of the visual queue one after
/// another, keeps the turn loop waiting while anything is on stage, and keeps the per-unit triggers and one-shot
/// moments through which numbers, poses and deaths are timed.
/// </summary>
public sealed partial class VisualManager : Component, IVisualManager
{
    private readonly Dictionary<int, UnitVisual> unitVisuals = [];
    private readonly Dictionary<int, List<VisualTrigger>> unitsTriggers = [];
    private readonly Dictionary<int, Dictionary<EventAction, Action>> visualEventActions = [];
    private readonly VisualQueue visualQueue = new();
    private readonly float reviveOpacity = 0.45f;
    private readonly float unitsGap = StageGeometry.UnitsGap;
    private readonly float zGap = StageGeometry.ZGap;
    private readonly float bossScale = 1.1f;
    private bool keepUnitsClickable;

    public required SceneObject LeftTeam { get; init; }

    public required SceneObject RightTeam { get; init; }

    public required EnvironmentManager EnvironmentManager { get; init; }

    public required FocusLayer FocusLayer { get; init; }

    public required DynamicCamera DynamicCamera { get; init; }

    /// <summary>The screen canvas that bars, numbers and texts over units are drawn on.</summary>
    public required UiCanvas Overlay { get; init; }

    /// <summary>The screen canvas of flying texts, above the focused units.</summary>
    public required UiCanvas TextOverlay { get; init; }

    public IBattleUI? Screen { get; set; }

    /// <summary>The cash-back drop that a kill leaves.</summary>
    public Template cashbackItemVisual { get; init; } = CashbackTemplates.Drop(EngineContext.Current.Templates);

    public float ReviveOpacity { get => reviveOpacity; init => reviveOpacity = value; }

    public float UnitsGap { get => unitsGap; init => unitsGap = value; }

    public float ZGap { get => zGap; init => zGap = value; }

    public float BossScale { get => bossScale; init => bossScale = value; }

    public IReadOnlyDictionary<int, UnitVisual> UnitVisuals => unitVisuals;

    public BattleManager? BattleManager { get; private set; }

    public ITurnSystem? TurnSystem { get; private set; }

    public WorldData? World => BattleManager?.BattleFlow.World
        ?? (ServiceLocator.HasService<IWorldFactory>() ? ServiceLocator.GetService<IWorldFactory>().LoadedWorld : null);

    public bool PlayingVisuals { get; private set; }

    public bool PlayingVisualsStart { get; private set; }

    public bool DoneWithVisualBatches => Volatile.Read(ref visualBatches) == 0;

    public void Init(BattleManager battle)
    {
        BattleManager = battle;
        UnbindTurnSystem();
        TurnSystem = battle.TurnSystem;
        SpawnUnits([.. TurnSystem.AliveUnits, .. TurnSystem.DeadUnits]);

        // The backdrop's layers, the largest pictures of a fight, are made and moved onto the card first, while
        // the least else is held: each is in memory and on the card at once while it moves.
        var environment = battle.BattleSetup.EnvironmentId;
        if (string.IsNullOrEmpty(environment))
        {
            VisualLog.Error("Missing environment ID");
        }

        EnvironmentManager.Init(EnvironmentIds.Resolve(environment));
        BattlePreparation.Prepare([.. TurnSystem.AliveUnits, .. TurnSystem.DeadUnits]);
        MarkRehearsal.Rehearse(unitVisuals.Values);
        visualQueue.Clear();
        visualQueue.AbilityBatchReady -= OnAbilityBatchReady;
        visualQueue.AbilityBatchReady += OnAbilityBatchReady;
        BindTurnSystem(TurnSystem);

        // Last, once everything the first turn shows is ready to draw.
        TurnRehearsal.Rehearse(DynamicCamera);
    }

    public void InitScreen()
    {
        if (BattleManager is { } battle)
        {
            Screen?.Init(battle);
        }
    }

    public void SpawnUnits(IEnumerable<Unit> units)
    {
        foreach (var child in LeftTeam.Children.Concat(RightTeam.Children).ToList())
        {
            child.Destroy();
        }

        unitVisuals.Clear();
        foreach (var unit in units.OrderBy(unit => unit.Position))
        {
            var visual = Spawn(unit);
            unitVisuals.Add(unit.Id, visual);
            RegisterEventAction(unit, EventAction.Die, visual.DieEventHandler);
        }
    }

    public void UpdateUnitData(UnitVisual visual, Unit unit) => visual.OnDataChanged(unit);

    public void SetDefaultUnitTapHandlers(UnitVisual visual)
    {
        var id = visual.Unit?.Id ?? 0;
        visual.SetHandler(() => BattleManager?.OnButtonPress(id));
        visual.Disable();
    }

    public void FollowWithCamera(Unit? unit)
    {
        if (unit is not null && unitVisuals.TryGetValue(unit.Id, out var visual))
        {
            DynamicCamera.SelectUnit(visual);
        }
        else
        {
            DynamicCamera.DeselectUnit();
        }
    }

    public void SetUnitTapAction(Unit unit, Action? onTap)
    {
        if (!unitVisuals.TryGetValue(unit.Id, out var visual))
        {
            return;
        }

        if (onTap is null)
        {
            SetDefaultUnitTapHandlers(visual);
            return;
        }

        visual.SetHandler(onTap);
        visual.Enable();
    }

    /// <summary>A boss of a battle worth its name takes the screen's boss display; every other unit a display of its own over it.</summary>
    internal OverUnitController CreateOverUnit(UnitVisual visual, Unit unit, bool smallBossBattle)
    {
        if (unit.EnemyType == Rules.Data.Units.EnemyType.Boss && !smallBossBattle && Screen?.BossUnitUi is { } boss)
        {
            boss.SceneObject.SetActive(true);
            return boss;
        }

        return OverUnitTemplate.Create(Overlay, visual);
    }

    protected override void Awake()
    {
        ServiceLocator.Register(this);
        Signals.Get<SetUnitIdleSignal>().AddListener(OnSetUnitIdle);
        Signals.Get<ManualAITargetingSignal>().AddListener(OnManualTargeting);
        Signals.Get<UnitDiedSignal>().AddListener(ClearVisualTriggers);
    }

    protected override void OnDestroy()
    {
        Signals.Get<SetUnitIdleSignal>().RemoveListener(OnSetUnitIdle);
        Signals.Get<ManualAITargetingSignal>().RemoveListener(OnManualTargeting);
        Signals.Get<UnitDiedSignal>().RemoveListener(ClearVisualTriggers);
        UnbindTurnSystem();
        visualQueue.Dispose();
    }

    private UnitVisual Spawn(Unit unit)
    {
        var templates = EngineContext.Current.Templates;
        var visualId = unit.Definition.visualId;
        if (!templates.TryGet(UnitTemplates.Folder + visualId, out var template))
        {
            template = templates.Get(UnitTemplates.Folder + UnitTemplates.Fallback);
        }

        var copy = template.Instantiate(unit.Side == Side.Right ? RightTeam : LeftTeam);
        var visual = copy.GetComponent<UnitVisual>()!;
        visual.Manager = this;
        visual.unitAnimationController.Manager = this;
        visual.UpdatePosition(unit);
        if (unit.Side == Side.Right)
        {
            visual.Figure.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        }

        if (unit.IsDead)
        {
            visual.unitAnimationController.Died = true;
            copy.SetActive(false);
        }

        visual.OnDataChanged(unit);
        if (unit.IsDead)
        {
            // The display is made while binding, after the figure was put away: it must not show for a body that is not there.
            visual.Vanish();
        }

        SetDefaultUnitTapHandlers(visual);
        return visual;
    }

    private void OnSetUnitIdle(Unit unit)
    {
        if (!unitVisuals.TryGetValue(unit.Id, out var visual))
        {
            VisualLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Missing unit visual '{0}' with id {1}", unit, unit.Id));
            return;
        }

        visual.unitAnimationController.MoveToPose(unit, UnitPose.Idle, null);
    }

    private void OnManualTargeting(bool on) => keepUnitsClickable = on;
}
