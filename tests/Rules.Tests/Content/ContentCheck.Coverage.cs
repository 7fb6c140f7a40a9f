/*
 * Finds action kinds and status kinds that the world's content leaves unused. One pass over the
 * abilities and leader skills gathers the action kinds they use and the status kinds those actions
 * lay, then both enums are compared with what was gathered. A new enum member therefore needs
 * content that uses it or a place among the exempt kinds.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>Status kinds that do nothing, and the links the game lays itself.</summary>
    private static readonly HashSet<string> UnlaidStatuses = ["Immovable", "GoodImmovable", "Regroup", "Bodyguard", "GuardedByBodyguard", "Seduced", "Seducer"];

    /// <summary>Every usable action kind and every status kind with an effect is used by some unit's kit.</summary>
    private void CheckCoverage()
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        var laid = new HashSet<string>(StringComparer.Ordinal);
        foreach (var ability in Entries("abilities").Select(a => a.Entry).Concat(Entries("leaderSkills").Select(s => s.Entry)))
        {
            // An ability can deal damage through its dmg flag without naming an attack among its
            // actions, so the flag alone counts as a use of the Attack kind.
            if ((bool?)ability["dmg"] == true)
            {
                used.Add("Attack");
            }

            foreach (var action in (ability["actions"] as JArray ?? []).Select(a => Text(a, "action")))
            {
                used.Add(ActionType(action));
                foreach (var status in Section("actions")[action]?["statusEffectIds"] as JArray ?? [])
                {
                    laid.Add(Text(Section("statusEffects")[(string)status!], "type"));
                }
            }
        }

        foreach (var kind in Enum.GetNames<ActionType>().Where(k => !BrokenActionKinds.Contains(k) && !used.Contains(k)))
        {
            Fault("abilities", $"no unit uses the action kind {kind}");
        }

        foreach (var kind in Enum.GetNames<StatusEffectType>().Where(k => !UnlaidStatuses.Contains(k) && !laid.Contains(k)))
        {
            Fault("statusEffects", $"no unit lays the status kind {kind}");
        }
    }
}
