/*
 * Sits between a lockable and the world's unlock table, driven by the lockable's three events.
 * SetID stores the feature id, Refresh looks up its definition and pushes the judgement back, and
 * UnlockAttempt opens the explaining dialog. The definition and the judgement are kept between
 * events, so a new id or a player's progress takes effect only at the next Refresh.
 */
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Unlocks;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>
/// The gate of a feature: locks its button until the player reaches the world's level or has cleared the
/// world's story mission for it, and explains what opens it when the locked button is tried.
/// </summary>
public sealed class Locker : SceneGod
{
    public const string FeatureUnlockDialogId = "FeatureUnlockDialog";

    private UnlockDefinition? definition;
    private bool locked;

    public required ILockable Lockable { get; init; }

    /// <summary>The feature id, as the lockable or its scene gives it.</summary>
    public string? ID { get; set; }

    /// <summary>
    /// Null when there is no id, no UI service, no world, no unlock table or no entry for the id.
    /// </summary>
    public UnlockDefinition? GetUnlockDefinition() =>
        ID is not null && World?.unlocks?.TryGetValue(ID, out var found) == true ? found : null;

    public bool ShouldLock() => ShouldLock(definition);

    public string GenerateUnlockMessage() => GenerateUnlockMessage(definition);

    public void Refresh()
    {
        definition = GetUnlockDefinition();
        locked = ShouldLock(definition);
        Lockable.LockableSet(locked);
        if (locked)
        {
            // Sent only while locked; an open feature gets no new message.
            Lockable.LockableSetRequirement(GenerateUnlockMessage(definition));
        }
    }

    public void UnlockAttempt(string title, string description, Sprite? sprite)
    {
        // Uses the judgement of the last Refresh, so before the first one an attempt shows
        // nothing.
        if (locked)
        {
            ServiceLocator.GetService<IUi>().Show(FeatureUnlockDialogId, new FeatureUnlockProperties
            {
                Title = title,
                Description = description,
                Sprite = sprite,
                Requirement = GenerateUnlockMessage(definition),
            });
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        Lockable.Refresh += Refresh;
        Lockable.UnlockAttempt += UnlockAttempt;
        // Only stores the id; the lock is not judged again here.
        Lockable.SetID += id => ID = id;
    }

    private static WorldData? World => ServiceLocator.HasService<IUi>() ? ServiceLocator.GetService<IUi>().GetContext().World : null;

    private static bool ShouldLock(UnlockDefinition? unlock)
    {
        var context = ServiceLocator.GetService<IUi>().GetContext();
        return unlock.Locks(context.User!, context.World!);
    }

    /// <summary>
    /// A mission requirement names the mission's chapter, not its id; an unknown mission, or no
    /// definition, gives an empty text.
    /// </summary>
    private static string GenerateUnlockMessage(UnlockDefinition? unlock) => unlock?.Requirement switch
    {
        UnlockRequirement.Level => UiLookups.Text("STR_UI_REACH_LEVEL_X", "X", unlock.Parameter),
        UnlockRequirement.MissionId when World?.storyMissions.TryGetValue(unlock.Parameter, out var mission) == true =>
            UiLookups.Text("STR_UI_CLAIM_DISTRICT_X", "X", mission.Chapter),
        _ => string.Empty,
    };
}
