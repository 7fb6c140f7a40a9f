/*
 * Plays batches of battle events one after another. Each batch takes a ticket, waits for its turn
 * and for the stage to be free, opens an action player for the lead event's ability, turns its
 * events into triggers on the units, and then closes the player. Actions with a preset of their
 * own open a further player inside the batch, so the players form a stack whose last entry is
 * closed first. PlayingVisuals stays true until that stack is empty, and the two batch counters
 * decide who waits.
 */
using PortKelm.Core.Bus;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.BattleView.Visuals.Actions;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Visuals;

namespace PortKelm.Game.BattleView.Visuals;

public sealed partial class VisualManager
{
    private readonly List<ActionVisualPlayer> actionVisualPlayers = [];
    /// <summary>
    /// Batches taken in and not yet released; the value found on arrival becomes a batch's ticket.
    /// </summary>
    private int visualBatches;
    /// <summary>
    /// The ticket whose turn it is; a waiting batch goes on once this has reached its own.
    /// </summary>
    private int currentVisualBatch;

    public async Task ActionVisualAsync(IReadOnlyList<ActionVisualType> types, int caster, IReadOnlyList<int> targets)
    {
        if (!Exists)
        {
            return;
        }

        // Set before the player is awaited, so a waiting batch sees the stage as taken from the
        // first moment.
        PlayingVisuals = true;
        PlayingVisualsStart = true;
        var player = SceneObject.Attach(new ActionVisualPlayer());
        actionVisualPlayers.Add(player);
        await player.ActionVisualAsync(this, types, caster, targets);
    }

    public async Task AfterActionVisualAsync()
    {
        // A batch whose lead event has no ability may open no player; the flags are still reset
        // here.
        if (actionVisualPlayers.Count == 0)
        {
            PlayingVisualsStart = false;
            PlayingVisuals = false;
            return;
        }

        await actionVisualPlayers[^1].AfterActionVisualAsync(BeforeExitTransition);
        var newest = actionVisualPlayers[^1];
        actionVisualPlayers.RemoveAt(actionVisualPlayers.Count - 1);
        if (newest.Exists)
        {
            newest.Remove();
        }

        // With an action's player closed and the ability's still open, the stage remains taken.
        if (actionVisualPlayers.Count == 0)
        {
            PlayingVisuals = false;
        }
    }

    /// <summary>
    /// Called back by the closing player ahead of its way out, so the bars can return while the
    /// stage is still clearing.
    /// </summary>
    private void BeforeExitTransition()
    {
        PlayingVisualsStart = false;
        if (DoneWithVisualBatches)
        {
            ShowBars(true);
        }
    }

    private void OnAbilityBatchReady(List<VisualEvent> batch) => PlayBatchAsync(batch).Forget();

    private async Task PlayBatchAsync(List<VisualEvent> batch)
    {
        // Read before the increment: with nothing pending a batch gets 0 and starts at once, and
        // one arriving before that is released gets 1.
        var ticket = Volatile.Read(ref visualBatches);
        Interlocked.Increment(ref visualBatches);
        Signals.Get<VisualsPlayingSignal>().Dispatch(true);
        var released = false;
        try
        {
            if (batch.Any(e => e.eventType == VisualEventType.AbilityStart))
            {
                ShowBars(false);
            }

            // Ticket 1 is held until the first batch's release lifts the counter from 0 to 1, and
            // then until that batch's players have closed as well.
            while (Volatile.Read(ref currentVisualBatch) < ticket || PlayingVisuals)
            {
                await Clock.NextFrame();
            }

            Volatile.Write(ref currentVisualBatch, ticket);
            await PlayAsync(batch);
            // Set before the close, so that an error while closing does not make the finally block
            // release the batch a second time.
            released = true;
            Release();
            await AfterActionVisualAsync();
        }
        catch (Exception error)
        {
            // A broken presentation must not stall the battle: the stage is cleared and the turn loop goes on.
            VisualLog.Error("A battle batch could not be shown", error);
            ClearStage();
        }
        finally
        {
            if (!released)
            {
                Release();
            }

            FinishBatch();
        }
    }

    private async Task PlayAsync(List<VisualEvent> batch)
    {
        // The first event speaks for the whole batch, which must therefore not be empty: its
        // ability, unit and critical flag choose the visuals.
        var lead = batch[0];
        var targets = TargetsOf(batch, lead);
        if (lead.sourceAbility is { } ability && unitVisuals.Count > 0)
        {
            if (unitVisuals.TryGetValue(ability.AbilityOwner.Id, out var owner))
            {
                await owner.AbilityPlayed(lead.parentAbility ?? ability);
            }

            // The lead event's unit is the caster; the ability's owner stands in when the event
            // names none.
            await ActionVisualAsync(ability.GetAbilityVisuals(lead.isCritical), lead.unit?.Id ?? ability.AbilityOwner.Id, targets);
        }

        foreach (var visualEvent in batch)
        {
            await ProcessEvent(visualEvent, targets);
        }

        // Sent after the loop, when all the batch's triggers are stored.
        foreach (var visualEvent in batch.Where(e => e.unit is not null))
        {
            Signals.Get<UnitDataChangedSignal>().Dispatch(visualEvent.unit!);
        }
    }

    /// <summary>
    /// Must run once per batch, since it both takes the batch out of the count and lets the next
    /// ticket through.
    /// </summary>
    private void Release()
    {
        Interlocked.Decrement(ref visualBatches);
        Interlocked.Increment(ref currentVisualBatch);
    }

    private void FinishBatch()
    {
        foreach (var visual in unitVisuals.Values.Where(v => v.Exists && v.Unit is not null))
        {
            visual.unitAnimationController.MoveToPose(visual.Unit!, UnitPose.Idle, null);
        }

        // Starting again from 0 keeps tickets and counter in step: a counter left at 1 would let a
        // second batch with ticket 1 skip its wait for the first one's release.
        if (Volatile.Read(ref visualBatches) == 0)
        {
            Signals.Get<VisualsPlayingSignal>().Dispatch(false);
            Volatile.Write(ref currentVisualBatch, 0);
        }
    }

    /// <summary>
    /// Undoes by hand what a focus does to the figures, as the player's own transition out may not
    /// have run: displacement, focus flag, sorting layer and position.
    /// </summary>
    private void ClearStage()
    {
        actionVisualPlayers.Clear();
        PlayingVisuals = false;
        PlayingVisualsStart = false;
        FocusLayer.SceneObject.SetActive(false);
        Screen?.ShowFocus(false);
        foreach (var visual in unitVisuals.Values.Where(v => v.Exists && v.Unit is not null))
        {
            visual.Displaced = false;
            visual.InFocus = false;
            visual.SetCorrectSortingLayer();
            visual.UpdatePosition(visual.Unit!);
        }

        ShowBars(true);
    }

    /// <summary>
    /// Collects the units on the side opposite the lead's, each once and in batch order: events on
    /// enemies 4, 7 and 4 give 4, 7. A lead without a unit gives an empty list.
    /// </summary>
    private static List<int> TargetsOf(List<VisualEvent> batch, VisualEvent lead)
    {
        var targets = new List<int>();
        foreach (var visualEvent in batch)
        {
            if (visualEvent.unit is { } unit && lead.unit is { } leader && unit.Side != leader.Side && !targets.Contains(unit.Id))
            {
                targets.Add(unit.Id);
            }
        }

        return targets;
    }

    /// <summary>
    /// Damage, heals, messages and statuses are only stored as triggers here, for the figures to
    /// consume. These events must carry a unit; without one the error ends the batch in ClearStage.
    /// </summary>
    private async Task ProcessEvent(VisualEvent visualEvent, IReadOnlyList<int> targets)
    {
        switch (visualEvent.eventType)
        {
            case VisualEventType.ActionStart when visualEvent.sourceAction?.VisualPreset is { } preset:
                // Start and end test the same preset, so an action without one neither opens a
                // player nor closes the ability's.
                await ActionVisualAsync(preset.GetActionVisuals(visualEvent.isCritical), visualEvent.unit!.Id, targets);
                break;
            case VisualEventType.ActionEnd when visualEvent.sourceAction?.VisualPreset is not null:
                await AfterActionVisualAsync();
                break;
            case VisualEventType.AttackDamage:
                // An attack marks the whole trigger data as critical, while effect damage below
                // marks only its number.
                AddVisualTrigger(visualEvent.unit!, TriggerType.AffectedTrigger,
                    new TriggerData { Values = [TriggerValue.Damage(visualEvent.value, visualEvent.isCritical)], IsCritical = visualEvent.isCritical });
                break;
            case VisualEventType.EffectDamage:
                AddVisualTrigger(visualEvent.unit!, TriggerType.AffectedTrigger,
                    new TriggerData { Values = [TriggerValue.Damage(visualEvent.value, visualEvent.isCritical)] });
                break;
            case VisualEventType.Heal:
                AddVisualTrigger(visualEvent.unit!, TriggerType.AffectedTrigger, new TriggerData
                {
                    Messages = [BattleTexts.Get(visualEvent.messageID ?? string.Empty)],
                    Values = [TriggerValue.Healing(visualEvent.value)],
                    PostVisualIDs = [visualEvent.visualEffectID],
                });
                break;
            case VisualEventType.Message:
                AddVisualTrigger(visualEvent.unit!, TriggerType.AffectedTrigger, new TriggerData { Messages = [BattleTexts.Get(visualEvent.messageID ?? string.Empty)] });
                break;
            case VisualEventType.StatusEffect:
                AddVisualTrigger(visualEvent.unit!, TriggerType.AffectedTrigger, new TriggerData { EffectDefinitions = visualEvent.effectDefinitions ?? [] });
                break;
        }
    }

    private void ShowBars(bool show)
    {
        foreach (var visual in unitVisuals.Values.Where(v => v.Exists))
        {
            visual.ShowValueControllersAndArrow(show);
        }
    }
}
