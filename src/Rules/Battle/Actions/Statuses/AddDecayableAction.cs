using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Actions.Statuses;

/// <summary>
/// Lays statuses: for each target it first decides, once, which of the listed definitions may be laid on it (a
/// resistance roll per definition), then lays them.
/// </summary>
public abstract class AddDecayableAction<TDefinition>(ActionDefinition definition, ActionSetup actionSetup, IAbility parentAbility)
    : Action(definition, actionSetup, parentAbility)
    where TDefinition : class
{
    private Dictionary<Unit, List<TDefinition>?>? definitionsToApply;

    /// <summary>The definitions accepted for the target, or none when every one was refused.</summary>
    protected bool TryGetAccepted(Unit target, out List<TDefinition>? accepted) =>
        definitionsToApply!.TryGetValue(target, out accepted);

    protected virtual void OneTimeInit(Unit target)
    {
        definitionsToApply ??= [];
        if (definitionsToApply.ContainsKey(target))
        {
            return;
        }

        foreach (var id in GetIDsFromDefinition(Definition))
        {
            var candidate = GetDefinition(id, World);
            if (MayLay(candidate, target))
            {
                if (definitionsToApply.GetValueOrDefault(target) is { } list)
                {
                    list.Add(candidate);
                }
                else
                {
                    definitionsToApply[target] = [candidate];
                }
            }
            else
            {
                definitionsToApply.TryAdd(target, null);
            }
        }
    }

    protected abstract TDefinition GetDefinition(string definitionId, WorldData world);

    protected abstract IEnumerable<string> GetIDsFromDefinition(ActionDefinition definition);

    protected abstract bool MayLay(TDefinition candidate, Unit target);

    protected override void CustomActionInit() => definitionsToApply = null;
}
