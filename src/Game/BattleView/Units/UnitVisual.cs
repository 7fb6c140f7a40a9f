/*
 * Keeps a figure on the stage in step with its battle unit. OnDataChanged is the way in: its first
 * call binds the unit, hooking its events and creating the display over it, and later calls only
 * refresh health, marks, turn position, texts and effects before the animation controller takes
 * over. Manager has to be set before that first call, since binding happens once and the display
 * is made through it. The display is not a child of the figure, so its activity is mirrored by
 * hand, and a shared one is touched only while it shows this unit.
 */
using System.Numerics;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// The on-screen body of one battle unit: it stands in its slot, shows its bars, marks and effects, takes taps and
/// moves between living, revive-offer and dead.
/// </summary>
public sealed partial class UnitVisual : Component, IPointerClickHandler
{
    public const string EffectFolder = "Prefabs/Effects/";
    /// <summary>
    /// Running effects by id. An entry goes when RemoveEffect takes it out or the effect's object
    /// is destroyed.
    /// </summary>
    private readonly Dictionary<string, SceneObject> effects = [];
    /// <summary>
    /// The scale before any boss enlargement, read once in Bind; InFocus works out both of its
    /// target scales from it.
    /// </summary>
    private Vector3 originalScale = Vector3.One;
    private bool _inFocus;
    private int currentImpactPointIndex;
    private bool bound;
    private bool unitEnabled;
    /// <summary>
    /// While set, OnDataChanged leaves the health bar alone and the marks of a dead unit stay
    /// visible. A living unit or SetToDeadState clears it.
    /// </summary>
    private bool inRevive;
    private OverUnitController? overUnitController;

    public enum AttackDirection
    {
        Downwards = 0,
        Upwards = 1,
    }

    public enum UnitPoint
    {
        Impact = 0,
        Attack = 1,
    }

    public required UnitAnimationController unitAnimationController { get; init; }

    public required UnitMessageController Messages { get; init; }

    /// <summary>The figure and its points; turned over for the right side, so the figure faces its enemies.</summary>
    public required Transform Figure { get; init; }

    public required IReadOnlyList<Transform> ImpactPoints { get; init; }

    public required IReadOnlyList<Transform> AttackPoints { get; init; }

    public required Transform LowerCenterPoint { get; init; }

    public required Transform HeadPoint { get; init; }

    /// <summary>The belt line, halfway from the feet to the middle of the head.</summary>
    public required Transform WaistPoint { get; init; }

    public required TargetIndicator selectionArrow { get; init; }

    public required TargetIndicator targetArrow { get; init; }

    public required Collider TapArea { get; init; }

    public AttackDirection attackDirection { get; init; }

    public string AttackEffectId { get; init; } = "attack_gunshot_01";

    public string ImpactEffectId { get; init; } = "impact_hit_01";

    public Transform? StatusEffectPoint { get; set; }

    public Unit? Unit { get; private set; }

    public bool UnitEnabled => unitEnabled;

    public bool Displaced { get; set; }

    public bool InRevive => inRevive;

    public OverUnitController? OverUnit => overUnitController;

    internal VisualManager? Manager { get; set; }

    public IReadOnlyList<SpriteRenderer> SpriteRenderers { get; private set; } = [];

    /// <summary>The way the figure faces: towards the other side.</summary>
    public Vector3 Facing => Unit?.Side == Side.Right ? -Transform.Right : Transform.Right;

    /// <summary>
    /// Only bosses and minibosses change size: with an original scale of 1 and a BossScale of 1.5,
    /// focus brings the figure to 1 and losing focus returns it to 1.5, over 0.1 seconds. For other
    /// units the setter just stores the flag.
    /// </summary>
    public bool InFocus
    {
        get => _inFocus;
        set
        {
            _inFocus = value;
            if (Unit is { EnemyType: EnemyType.Boss or EnemyType.Miniboss } && Manager is { } manager)
            {
                var wanted = value ? originalScale : originalScale * manager.BossScale;
                if (Transform.LocalScale != wanted)
                {
                    ScaleSmoothly(wanted, 0.1f).Forget();
                }
            }
        }
    }

    /// <summary>The player has marked the unit for the automatic play; a fallen unit is nobody's mark.</summary>
    public bool IsTargeted =>
        Manager?.BattleManager?.AI is { } ai && Unit is { IsDead: false } unit && ai.CurrentTargetPreference == unit.Id;

    public event Action? OnClick;

    public void OnDataChanged(Unit unit)
    {
        var first = !bound;
        Unit = unit;
        // Binding comes before the refreshes below, because the display they write to is created
        // there.
        if (first)
        {
            Bind(unit);
        }

        if (unit.IsDead)
        {
            RemoveAnyTargeting(false);
        }
        else
        {
            inRevive = false;
            if (!SceneObject.ActiveSelf)
            {
                // Brings back a figure that DieEventHandler or SetToDeadState had switched off,
                // for instance after a revive.
                SceneObject.SetActive(true);
            }
        }

        // During a revive offer the bar shows the predicted health set by SetToReviveState, and
        // the real value must not overwrite it. The bar is set instantly only on the first data of
        // a unit in wave 1.
        if (!inRevive)
        {
            SetHealth(unit.Health, unit.MaxHealth, first && Manager?.BattleManager?.WaveNumber == 1);
        }

        ShowMarks();

        SetTurnPosition(unit.TurnPosition, Unit.MaxTurnPosition);
        ProcessVisualTriggers(unit);
        PlayStatusEffects(unit);
        // Comes last, as it may start the death fade, which works on this visual.
        unitAnimationController.OnDataChanged(unit, this);
    }

    public Vector3 CorrectPosition(Unit unit)
    {
        var gap = Manager?.UnitsGap ?? StageGeometry.UnitsGap;
        var zGap = Manager?.ZGap ?? StageGeometry.ZGap;
        var slot = (int)unit.Position;
        var x = gap * slot * (unit.Side == Side.Right ? 1 : -1);
        // Even and odd slots stand in two staggered rows, and a boss stands on the middle line.
        // With a gap of 2 and a zGap of 0.5, slot 3 on the left side lands at x -6 and depth 0.5,
        // slot 2 at x -4 and depth -0.5. The depth serves as both height and distance.
        var depth = unit.EnemyType == EnemyType.Boss ? 0 : zGap * (slot % 2 == 1 ? 1 : -1);
        return new Vector3(x, depth, depth);
    }

    public void UpdatePosition(Unit unit)
    {
        Transform.LocalPosition = CorrectPosition(unit);
        UpdateSortingOrder();
    }

    public void SetToNewPosition(Vector3 position, bool updateSortingOrder)
    {
        Transform.LocalPosition = position;
        if (updateSortingOrder)
        {
            UpdateSortingOrder();
        }
    }

    public bool NeedsToMovePosition(float x) => MathF.Abs(Transform.LocalPosition.X - x) > 0.001f;

    /// <summary>
    /// The limit is on the squared distance, so moves of up to 0.1 count as already there; the
    /// overload for x alone reacts from 0.001.
    /// </summary>
    public bool NeedsToMovePosition(Vector3 position) => Vector3.DistanceSquared(Transform.LocalPosition, position) > 0.01f;

    /// <summary>
    /// Moves in a straight line that takes about t seconds of battle time whatever the distance:
    /// over a length of 4 with t 0.5, a frame of 0.1 covers 0.8. A zero length skips the loop, and
    /// with it the division by length.
    /// </summary>
    public async Task MoveToPosition(Vector3 target, float t)
    {
        if (!Exists)
        {
            return;
        }

        var start = Transform.LocalPosition;
        var range = target - start;
        var covered = 0f;
        var length = range.Length();
        while (covered < length)
        {
            Transform.LocalPosition = start + (range * (covered / length));
            // The floor under t keeps a duration of zero from dividing by zero; the move then ends
            // within a frame or so.
            covered += Clock.DeltaTime / Math.Max(t, 1e-4f) * length;
            await Clock.NextFrame();
            // The figure may have been destroyed during the wait, so it is checked again before
            // its transform is touched.
            if (!Exists)
            {
                return;
            }
        }

        Transform.LocalPosition = target;
    }

    public void SetSortingLayer(string layerName, string? uiLayer = null)
    {
        foreach (var renderer in SpriteRenderers)
        {
            renderer.SortingLayerName = layerName;
        }

        // Without a name of its own, the canvas layer is the sorting layer's name with UI added,
        // so a layer passed alone needs a canvas counterpart named that way.
        UiLayer = uiLayer ?? layerName + "UI";
    }

    /// <summary>The canvas layer the unit's texts and bars belong to while it is on its current sorting layer.</summary>
    public string UiLayer { get; private set; } = SortingLayersOfBattle.UnitsUI;

    public void SetCorrectSortingLayer() => SetSortingLayer(SortingLayersOfBattle.Units);

    public void SetSortingOrder(int order)
    {
        foreach (var renderer in SpriteRenderers)
        {
            renderer.SortingOrder = order;
        }
    }

    public void UpdateSortingOrder()
    {
        var position = Transform.LocalPosition;
        // Lower and nearer figures get higher orders and are drawn in front: y and z of -0.5 give
        // 100, while 0.5 gives -100. The order is not kept up while a figure moves, so whoever
        // moves it decides when to call this.
        SetSortingOrder((int)((position.Y + position.Z) * -100));
    }

    public void SetHealth(float health, float fullHealth, bool instant) => OverUnit?.HealthController.SetValue(health, fullHealth, instant);

    public void SetTurnPosition(float turnPosition, float maxTurns) => OverUnit?.TurnPositionController.SetValue(turnPosition, maxTurns, false);

    public void UpdateStates()
    {
        if (Unit is { } unit)
        {
            OverUnit?.SetStates(unit);
        }
    }

    public void NewWave() => OverUnit?.NewWave();

    public void Dead() => RemoveAnyTargeting(false);

    public Task AbilityPlayed(IAbility ability) => Messages.HandleAbilityPlayed(ability);

    /// <summary>
    /// A trigger without data adds an empty set, so the sum in AddTriggerData has a value on both
    /// sides.
    /// </summary>
    public void ProcessVisualTriggers(Unit unit) =>
        Manager?.ProcessVisualTriggers(unit, TriggerType.AffectedTrigger, data => Messages.AddTriggerData(data ?? new TriggerData()));

    /// <summary>
    /// Enabling and disabling govern taps alone; the click handler stays in place meanwhile.
    /// </summary>
    public void Enable() => unitEnabled = true;

    public void Disable() => unitEnabled = false;

    /// <summary>
    /// Assigning replaces every handler subscribed so far, and null clears them.
    /// </summary>
    public void SetHandler(Action? handler) => OnClick = handler;

    public void OnPointerClick(PointerEvent e)
    {
        if (unitEnabled)
        {
            OnClick?.Invoke();
        }
    }

    /// <summary>An animation moment named by text; only the names of <see cref="EventAction"/> are known.</summary>
    public void OnEvent(string eventName)
    {
        // Case is ignored, but an unknown name throws here, even when no unit is set.
        var action = Enum.Parse<EventAction>(eventName, ignoreCase: true);
        if (Unit is { } unit)
        {
            Manager?.ExecuteEventAction(unit, action);
        }
    }

    public void SetAlpha(float alpha)
    {
        if (!Exists)
        {
            return;
        }

        foreach (var renderer in SpriteRenderers)
        {
            // The colour is set back to white along with the alpha, which also undoes the
            // darkening left by a death fade. An alpha of 0.5 becomes 127.
            renderer.Color = SKColors.White.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));
        }
    }

    public void SetToReviveState()
    {
        SceneObject.SetActive(true);
        SetAlpha(Manager?.ReviveOpacity ?? 0.5f);
        if (Unit is { } unit)
        {
            SetHealth(unit.PredictedHealth, unit.MaxHealth, true);
        }

        // Must be set before ShowMarks, which would otherwise treat the dead unit as gone and take
        // its bars away.
        inRevive = true;
        ShowMarks();
    }

    public void SetToDeadState()
    {
        inRevive = false;
        SceneObject.SetActive(false);
    }

    public void DieEventHandler()
    {
        // DeathFadeAsync hands this method to the manager as a callback, so it can be called once
        // the figure no longer exists.
        if (Exists)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        // Inactive children are included because the list is gathered once; a renderer added below
        // the figure later would miss alpha, layer and order changes.
        SpriteRenderers = Figure.Owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // A point given by the template is kept; otherwise effects attach to the unit's root.
        StatusEffectPoint ??= Transform;
        selectionArrow.Show(false);
        targetArrow.Show(false);
    }

    // The display lives on the screen's canvas, not under the figure: it goes and comes back with the figure.
    protected override void OnEnable() => MirrorActivity(true);

    protected override void OnDisable() => MirrorActivity(false);

    protected override void LateUpdate()
    {
        if (!Displaced && Manager?.DynamicCamera is { } camera)
        {
            // Figures face the camera as it turns, so the turn moves the backdrop and not the cut-outs.
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawOf(camera.Transform.LocalRotation));
        }

        if (OverUnit is { } over && ShowsOwnUnit(over))
        {
            // Repeated each frame, so that a shared display which has just switched to this unit
            // takes on its activity without waiting for the next enable or disable.
            over.SceneObject.SetActive(SceneObject.ActiveInHierarchy);
        }
    }

    protected override void OnDestroy()
    {
        if (Unit is { } unit)
        {
            // Undoes the subscriptions made in Bind: the unit can outlive its figure, and its
            // events would go on calling a destroyed visual.
            unit.TurnPositionChanged -= OnTurnPositionChanged;
            unit.StatusEffectsProcessed -= UpdateStates;
        }

        if (OverUnit is not { } over)
        {
            return;
        }

        // A display of the unit's own goes with it. A shared one is only hidden, and only while it
        // still shows this unit, so that the next boss keeps its bars.
        if (!over.Shared)
        {
            over.SceneObject.Destroy();
        }
        else if (ShowsOwnUnit(over) && over.Exists)
        {
            over.SceneObject.SetActive(false);
        }
    }

    private void MirrorActivity(bool active)
    {
        if (OverUnit is { } over && over.Exists && ShowsOwnUnit(over))
        {
            over.SceneObject.SetActive(active);
        }
    }

    // A fallen unit's bars, statuses and trait mark leave with it, unless it is offered for a revive.
    private void ShowMarks()
    {
        if (OverUnit is { } over && ShowsOwnUnit(over))
        {
            over.UnitGone = Unit is { IsDead: true } && !inRevive;
        }
    }

    // The screen's boss display may already show the boss of the next wave.
    private bool ShowsOwnUnit(OverUnitController over) => !over.Shared || over.Unit == Unit;

    private static float YawOf(Quaternion rotation)
    {
        // Turning the forward axis and measuring its angle on the ground plane drops the camera's
        // tilt, so figures stay upright. A quarter turn about the vertical takes forward to (1, 0,
        // 0), which gives half of pi.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z);
    }

    private void Bind(Unit unit)
    {
        bound = true;
        unit.TurnPositionChanged += OnTurnPositionChanged;
        unit.StatusEffectsProcessed += UpdateStates;
        // Read before the boss scale is applied below; read afterwards, it would include BossScale
        // and InFocus would apply that factor twice.
        originalScale = Transform.LocalScale;
        var smallBoss = SmallBossBattle.Is(Manager?.BattleManager);
        if (unit.EnemyType is EnemyType.Boss or EnemyType.Miniboss && Manager is { } manager)
        {
            Transform.LocalScale = originalScale * manager.BossScale;
        }

        overUnitController = Manager?.CreateOverUnit(this, unit, smallBoss);
        OverUnit?.Init(unit);
        // A miniboss, or a boss in a small boss battle, shows a special icon in place of its
        // level.
        if (unit.EnemyType == EnemyType.Miniboss || (unit.EnemyType == EnemyType.Boss && smallBoss))
        {
            OverUnit?.SetSpecialIcon("Miniboss");
            OverUnit?.SetLevel(null);
        }
        else
        {
            OverUnit?.SetLevel(unit.Level);
        }
    }

    private void OnTurnPositionChanged(float value) => SetTurnPosition(value, Unit.MaxTurnPosition);

    private void PlayStatusEffects(Unit unit)
    {
        // Statuses sharing an effect start it once, and effects already running are left out: with
        // burn, burn and stun where stun is running, only burn is played. Nothing is stopped here
        // when a status ends; that takes RemoveEffect.
        var ids = unit.StatusEffects.Select(status => status.Definition.statusEffectId)
            .Where(id => !string.IsNullOrEmpty(id) && !effects.ContainsKey(id))
            .Distinct()
            .ToList();
        foreach (var id in ids)
        {
            PlayEffect(id, false);
        }
    }

    private async Task ScaleSmoothly(Vector3 target, float seconds)
    {
        // Starts from the scale of the moment, so a change of focus halfway through begins without
        // a jump.
        var start = Transform.LocalScale;
        var elapsed = 0f;
        while (elapsed < seconds && Exists)
        {
            Transform.LocalScale = Vector3.Lerp(start, target, elapsed / seconds);
            await Clock.NextFrame();
            elapsed += Clock.DeltaTime;
        }

        if (Exists)
        {
            // The loop stops short of the full fraction, so the exact target is set at the end;
            // comparing scales in InFocus relies on it.
            Transform.LocalScale = target;
        }
    }
}
