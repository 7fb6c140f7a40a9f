/*
 * Speed and auto-play are stored in BattleProcessState.Current, not in the manager, so the next
 * battle finds them as they were left. SetBattleSpeed and SetAutoPlay store the new value, apply
 * it to the running battle (camera, clock and saved preference, or AI sides and enemy taps) and
 * then raise their event. The toggles go through these two methods, and StartNewGame calls both
 * again for each wave.
 */
using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Preferences;
using PortKelm.Engine.Time;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>Battle speed and auto-play, which outlive the battle.</summary>
public sealed partial class BattleManager
{
    /// <summary>While on, the AI also plays the player's side.</summary>
    public static bool AutoPlay
    {
        get => BattleProcessState.Current.AutoPlay;
        // Stores the flag and nothing more; SetAutoPlay is what also hands the left side to the AI
        // or takes it back.
        set => BattleProcessState.Current.AutoPlay = value;
    }

    public static BattleSpeed BattleSpeed
    {
        get => BattleProcessState.Current.BattleSpeed;
        private set => BattleProcessState.Current.BattleSpeed = value;
    }

    public static bool FastMode => BattleSpeed != BattleSpeed.Standard;

    /// <summary>The time scales of the three speeds; the app hands in its root's global battle settings.</summary>
    public static BattleSettings GlobalBattleSettings
    {
        get => BattleProcessState.Current.Settings;
        set => BattleProcessState.Current.Settings = value;
    }

    /// <summary>The engine time scale of the current battle speed.</summary>
    public static float BattleTimeScale => BattleProcessState.Current.TimeScaleOf(BattleSpeed);

    /// <summary>
    /// False as long as no AI has been created, which happens in StartNewGame.
    /// </summary>
    public bool IsAISide(Side side) => AI?.SidesToPlayFor.Contains(side) == true;

    public bool IsPlayingAI() => TurnSystem?.CurrentUnit is { } unit && IsAISide(unit.Side);

    public void InvokeEnableUi(bool enable) => EnableUi?.Invoke(enable);

    public void SetBattleSpeed(BattleSpeed speed)
    {
        // Null when the constructor applies the stored speed, since Init supplies the visual
        // manager later.
        if (visualManager is not null)
        {
            // The camera follows the acting unit only at the standard speed.
            if (speed != BattleSpeed.Standard)
            {
                visualManager.FollowWithCamera(null);
            }
            else if (TurnSystem?.CurrentUnit is { } current)
            {
                visualManager.FollowWithCamera(current);
            }
        }

        BattleSpeed = speed;
        PlatformPrefs.Store.SetInt(BattleSpeedKey, (int)speed);
        // BattleTimeScale is worked out from BattleSpeed, so the new speed has to be stored before
        // this line.
        Clock.TimeScale = BattleTimeScale;
        FastModeSet?.Invoke(speed);
    }

    /// <summary>
    /// Steps through the three values and wraps: 0 to 1, 1 to 2, 2 to 0.
    /// </summary>
    public void ToggleFastMode() => SetBattleSpeed((BattleSpeed)(((int)BattleSpeed + 1) % 3));

    public void SetAutoPlay(bool autoPlay)
    {
        // Read before the flag is overwritten. Applying "off" when it was already off, as a wave
        // start may do, then leaves the taps and the target preference alone.
        var wasOn = AutoPlay;
        AutoPlay = autoPlay;
        if (autoPlay)
        {
            AI?.AddSide(Side.Left);
            MakeEnemyUnitsClickable();
        }
        else
        {
            AI?.RemoveSide(Side.Left);
            if (wasOn)
            {
                RevertClickableEnemyUnits();
            }
        }

        AutoPlaySet?.Invoke(autoPlay);
    }

    public void ToggleAutoPlay() => SetAutoPlay(!AutoPlay);

    /// <summary>Tapping an enemy under auto-play prefers it as target; tapping it again clears the preference.</summary>
    public void OnClickPreferTarget(int targetId)
    {
        if (AI is null)
        {
            return;
        }

        if (AI.CurrentTargetPreference == targetId)
        {
            AI.ResetTargetPreference();
        }
        else
        {
            AI.TargetPreference(targetId);
        }
    }

    private void MakeEnemyUnitsClickable()
    {
        foreach (var enemy in TurnSystem.AliveUnits.Where(unit => unit.Side == Side.Right))
        {
            var id = enemy.Id;
            visualManager?.SetUnitTapAction(enemy, () => OnClickPreferTarget(id));
        }

        Signals.Get<ManualAITargetingSignal>().Dispatch(true);
    }

    /// <summary>
    /// Dead enemies are included because one may have died after its tap action was set. Dispose
    /// calls this whatever the auto-play state, so it must also work when no tap was ever set.
    /// </summary>
    private void RevertClickableEnemyUnits()
    {
        foreach (var enemy in TurnSystem.AliveUnits.Concat(TurnSystem.DeadUnits).Where(unit => unit.Side == Side.Right))
        {
            visualManager?.SetUnitTapAction(enemy, null);
        }

        AI?.ResetTargetPreference();
        Signals.Get<ManualAITargetingSignal>().Dispatch(false);
    }
}
