using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Rules.Battle.Units;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// Swaps a figure between its idle, attack and hit pictures, lets it breathe while idle, reports the moment an
/// attack lands and fades a dead unit out before its death handler runs.
/// </summary>
public sealed class UnitAnimationController : Component
{
    private const float AttackLandsAfter = 0.05f;
    private const float RepeatAttackAfter = 0.1f;

    // An attack or a hit is first shown with the camera close on the fight, larger than the figure stands at rest;
    // the figure at rest grows as much while the camera is close.
    private const float FocusHeadroom = 1.3f;
    private float breathPhase;
    private float poseKick;
    private UnitPose currentPose;
    private bool fading;

    public required SpriteRenderer SpriteRenderer { get; init; }

    public required Sprite IdleSprite { get; init; }

    public required Sprite AttackSprite { get; init; }

    public Sprite? HitSprite { get; init; }

    public UnitPose CurrentPose => currentPose;

    /// <summary>The unit has been faded out, or must be restored after a revive.</summary>
    public bool Died { get; set; }

    public bool Fading => fading;

    public Unit? Unit { get; private set; }

    internal VisualManager? Manager { get; set; }

    public void MoveToPose(Unit unit, UnitPose pose, TriggerData? data)
    {
        if (!Exists)
        {
            return;
        }

        switch (pose)
        {
            case UnitPose.Hit:
                currentPose = UnitPose.Hit;
                SpriteRenderer.Sprite = HitSprite ?? SpriteRenderer.Sprite;
                poseKick = 1;
                break;
            case UnitPose.Attack when currentPose == UnitPose.Attack:
                MoveToPose(unit, UnitPose.Idle, data);
                AttackAgainAsync(unit, data).Forget();
                break;
            case UnitPose.Attack:
                currentPose = UnitPose.Attack;
                SpriteRenderer.Sprite = AttackSprite;
                poseKick = 1;
                LandAttackAsync(unit).Forget();
                break;
            case UnitPose.Idle:
                currentPose = UnitPose.Idle;
                SpriteRenderer.Sprite = IdleSprite;
                break;
        }
    }

    /// <summary>Help given to the unit's own side: a lift in its own stance, with no strike, landing as an attack would.</summary>
    public void Help(Unit unit)
    {
        if (!Exists)
        {
            return;
        }

        MoveToPose(unit, UnitPose.Idle, null);
        poseKick = 1;
        LandAttackAsync(unit).Forget();
    }

    public void OnDataChanged(Unit unit, UnitVisual visual)
    {
        Unit = unit;
        Manager?.ProcessVisualTriggers(unit, TriggerType.AttackTrigger, data => MoveToPose(unit, UnitPose.Attack, data));
        Manager?.ProcessVisualTriggers(unit, TriggerType.HitTrigger, data => MoveToPose(unit, UnitPose.Hit, data));
        if (!unit.IsDead)
        {
            fading = false;
        }
        else if (!Died)
        {
            DeathFadeAsync(visual).Forget();
        }
    }

    public async Task DeathFadeAsync(UnitVisual visual)
    {
        if (fading || Unit is not { } unit || Manager is not { } manager)
        {
            return;
        }

        fading = true;
        await WaitForStageAsync(manager, unit);
        var opacity = 1f;
        while (visual.Exists && opacity > 0)
        {
            // The step is per frame: a dying unit takes the same number of frames at every frame rate.
            opacity -= 0.02f * Clock.TimeScale;
            Darken(opacity);
            if (!unit.IsDead)
            {
                Died = true;
                visual.SetAlpha(1);
                return;
            }

            await Clock.NextFrame();
        }

        manager.ExecuteEventAction(unit, EventAction.Die);
        manager.RegisterEventAction(unit, EventAction.Die, visual.DieEventHandler);
        Died = true;
    }

    protected override void Start()
    {
        breathPhase = Random.Shared.NextSingle();
        PrepareRasters();
    }

    // The poses are made off the main thread as the figure enters, so that neither its first frame nor its
    // first attack or hit waits for a picture to be drawn. The figure at rest is made as large as the camera
    // shows it close on a fight too, so that the camera coming close makes and uploads no new size of it
    // on every step of the way; at rest it is drawn from that raster a little reduced.
    private void PrepareRasters()
    {
        if (Engine.Rendering.Camera.Main is not { } camera)
        {
            return;
        }

        var view = RenderWorld.Current.View;
        SpriteRenderer.PrepareRaster(IdleSprite, camera, view, FocusHeadroom);
        SpriteRenderer.PrepareRaster(AttackSprite, camera, view, FocusHeadroom);
        SpriteRenderer.PrepareRaster(HitSprite, camera, view, FocusHeadroom);
    }

    protected override void Update()
    {
        // A slow breath while idle; a pose change gives a short squash that settles back.
        breathPhase += Clock.DeltaTime * 0.42f;
        poseKick = Math.Max(0, poseKick - (Clock.DeltaTime * 6));
        var breath = CurrentPose == UnitPose.Idle ? MathF.Sin(breathPhase * MathF.Tau) * 0.012f : 0;
        var kick = poseKick * poseKick * 0.05f;
        SpriteRenderer.Transform.LocalScale = new Vector3(1 + kick - (breath * 0.4f), 1 + breath - kick, 1);
    }

    private static async Task WaitForStageAsync(VisualManager manager, Unit unit)
    {
        while (manager.PlayingVisualsStart)
        {
            await Clock.NextFrame();
        }

        while (!manager.DoneWithVisualBatches)
        {
            await Clock.NextFrame();
        }

        if (manager.TurnSystem?.CurrentUnit == unit)
        {
            await Clock.Delay(1);
        }
    }

    private void Darken(float opacity)
    {
        var k = 0.5f + (0.5f * opacity);
        var colour = SpriteRenderer.Color;
        SpriteRenderer.Color = new SKColor((byte)(colour.Red * k), (byte)(colour.Green * k), (byte)(colour.Blue * k), (byte)(Math.Clamp(opacity, 0, 1) * 255));
    }

    private async Task LandAttackAsync(Unit unit)
    {
        await Clock.Delay(AttackLandsAfter);
        if (Exists)
        {
            Manager?.ExecuteEventAction(unit, EventAction.AttackLanded);
        }
    }

    private async Task AttackAgainAsync(Unit unit, TriggerData? data)
    {
        await Clock.Delay(RepeatAttackAfter);
        MoveToPose(unit, UnitPose.Attack, data);
    }
}
