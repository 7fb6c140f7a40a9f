/*
 * Checks the content that decides how battles run: statuses, actions, unit kits, abilities, leader
 * skills, awakening chains and fusion recipes. Each check walks a section of the JSON world and
 * adds a line per broken rule to the shared faults list instead of throwing, so one run can report
 * many faults. CheckUnits hands each unit to CheckKit, which calls CheckIcons; CheckAbilities
 * hands each set-up to CheckSetup. A set-up names an action, and the action names its kind and its
 * statuses; the checks follow those links by id through ActionType and Section. They share nothing
 * else, so their order only sets the order of the faults.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>Kinds that switch a flag or state on and off: stacking them does nothing good.</summary>
    private static readonly HashSet<string> OnOffStatuses =
    [
        "Stun", "Taunt", "Confuse", "Invincible", "Reflect", "CounterAttack", "Marked", "Protect", "ThiccSkin", "Masochist",
        "CantTouchMe", "NarrowEscape", "FightForLife", "ThickSkull", "OneOnOne", "EnemyMasochist", "IgnoreTauntDmg",
        "Nervous", "DenyCastBuff", "DenyCastDebuff", "Unbuffable", "Unhealable", "Weakened", "Bloodlust",
    ];

    /// <summary>
    /// CheckActions refuses these before it asks whether a kind is active or passive. Without this
    /// list Dummy would pass as active, and PassivePositionActivation, ConfuseAttack and NotToday
    /// as passive.
    /// </summary>
    private static readonly HashSet<string> BrokenActionKinds = ["Undefined", "Dummy", "PassivePositionActivation", "ConfuseAttack", "NotToday"];

    /// <summary>
    /// VampireHP counts as a heal here but not in AiUsableKinds: it is barred from healing the
    /// owner at a death, yet does not by itself make an ability one the AI picks.
    /// </summary>
    private static readonly HashSet<string> HealKinds = ["Heal", "HealMissHP", "HealMyHP", "HealMyMissHP", "HealDMG", "VampireHP"];

    /// <summary>
    /// One of these in an active ability is enough to spare it the AI fault when its dmg flag is
    /// not true.
    /// </summary>
    private static readonly HashSet<string> AiUsableKinds = ["Heal", "HealMissHP", "HealMyHP", "HealMyMissHP", "HealDMG", "Revive", "CleanNegative", "AddStatusEffect"];

    /// <summary>
    /// The power of these kinds must have no fraction: 2 and 2.0 pass, 1.5 is a fault.
    /// </summary>
    private static readonly HashSet<string> WholePowerKinds =
    [
        "CleanNegative", "BuffDurationUp", "BuffDurationDown", "DebuffDurationUp", "DebuffDurationDown", "SetCooldown",
        "SetCooldownOfAbility1", "SetCooldownOfAbility2", "SetCooldownOfAbility3", "SetCooldownOfAbility4", "AddRepeat",
    ];

    /// <summary>
    /// A set-up of these kinds must carry a duration, since a missing one reads as 0 and falls
    /// short of the 1 turn CheckSetup asks for.
    /// </summary>
    private static readonly HashSet<string> TurnKinds =
        ["AddStatusEffect", "AddPassiveEffect", "Bodyguard", "ReverseBodyguard", "Seduce", "Kamikaze", "AddEffectOnCast", "AddPassiveOnHit"];

    private static readonly HashSet<string> DeathTriggers = ["RunAbilityOnUnitsDeath", "RunAbilityOnOthersDeath"];

    private static readonly HashSet<string> RandomTargetAbilities = ["Enemy", "RandomEnemy", "Ally", "DeadAlly", "RandomAlly"];

    /// <summary>
    /// An unknown action, or one without a type, gives empty text. That is in none of the kind sets
    /// and is not passive, so a dangling id matches no rule that looks for a certain kind.
    /// </summary>
    private string ActionType(string actionId) => Text(Section("actions")[actionId], "type");

    /// <summary>
    /// Passive is mostly decided by exclusion: any non-empty name outside ActiveKinds counts, save
    /// Undefined. NotToday, for one, is passive only because ActiveKinds does not list it.
    /// </summary>
    private static bool IsPassiveKind(string type) => type is "AddPassiveEffect" or "PassivePositionActivation" or "ConfuseAttack"
        || (type.Length > 0 && !ActiveKinds.Contains(type) && type != "Undefined");

    /// <summary>
    /// A new active kind has to be added here, or IsPassiveKind takes it for an automatic trigger
    /// and CheckKit accepts it as what sets off a hidden ability.
    /// </summary>
    private static readonly HashSet<string> ActiveKinds =
    [
        "Dummy", "Attack", "Heal", "Revive", "AddStatusEffect", "RemoveStatusEffect", "RemoveBuffStateRandom", "RemoveBuffStateAll",
        "CleanNegative", "VampireHP", "VampireQueue", "QueuePositionUp", "QueuePositionDown", "Bodyguard", "Seduce", "ConsumeDebuff",
        "AddRepeat", "HealMissHP", "HealMyHP", "HealMyMissHP", "HealDMG", "BuffDurationUp", "BuffDurationDown", "DebuffDurationUp",
        "DebuffDurationDown", "SetCooldown", "SetCooldownOfAbility1", "SetCooldownOfAbility2", "SetCooldownOfAbility3",
        "SetCooldownOfAbility4", "ReverseBodyguard", "CopyDebuff", "AddTagsRepeat",
    ];

    private void CheckStatuses()
    {
        foreach (var (id, status) in Entries("statusEffects"))
        {
            var type = Text(status, "type");
            // A missing maxStack reads as 0, which means no limit. That is a fault for an on-off
            // status, but satisfies the rule below that Shield and Tag must stack.
            var stack = Number(status, "maxStack", 0);
            if (OnOffStatuses.Contains(type) && stack != 1)
            {
                Fault($"statusEffects.{id}.maxStack", $"must be 1 for {type}, which is on or off; left out it stacks without limit");
            }

            // The "or" belongs to the pattern and binds before &&, so the stack test applies to
            // Shield and Tag alike.
            if (type is "Shield" or "Tag" && stack == 1)
            {
                Fault($"statusEffects.{id}.maxStack", $"{type} must stack");
            }

            if (type is "Immovable" or "GoodImmovable" or "Regroup" or "Bodyguard" or "GuardedByBodyguard" or "Seduced" or "Seducer")
            {
                Fault($"statusEffects.{id}.type", $"{type} does nothing, or is laid only by the game's own links");
            }

            CheckCutToNothing(id, status, type, stack);
        }
    }

    /// <summary>
    /// Cuts to speed, damage and defence multiply the stat, so enough of them take it to nothing: a unit without
    /// speed never takes a turn, so its statuses never run out and its battle cannot end.
    /// </summary>
    private void CheckCutToNothing(string id, JObject status, string type, double stack)
    {
        // Passive statuses are exempt; an absent isPassive counts as not passive, so such a status
        // is checked.
        if (type is not ("DebuffSpeed" or "DebuffDamage" or "DebuffDefence") || (bool?)status["isPassive"] == true)
        {
            return;
        }

        // The size of a cut is held by the actions that lay the status, not by the status itself,
        // so the largest power among them is taken as the worst case. Abs lets a cut be written
        // with either sign, and DefaultIfEmpty keeps Max from throwing when no action lays the
        // status.
        var strongest = Entries("actions")
            .Where(a => a.Entry["statusEffectIds"] is JArray listed && listed.Any(s => (string?)s == id))
            .Select(a => Math.Abs(Number(a.Entry, "power", 0)))
            .DefaultIfEmpty(0)
            .Max();
        // The worst case is the strongest cut laid maxStack times. With a power of 0.25, 3 stacks
        // make 0.75 and pass, while 4 make 1 and are a fault. Without a limit the status is a
        // fault however small the cut, even if no action lays it.
        if (stack <= 0 || strongest * stack >= 1)
        {
            Fault($"statusEffects.{id}.maxStack",
                $"{(stack <= 0 ? "unlimited" : stack.ToString(CultureInfo.InvariantCulture))} stacks of a {strongest.ToString(CultureInfo.InvariantCulture)} cut can take {type} to nothing");
        }
    }

    private void CheckActions()
    {
        // The one action that must have no power. It is tested here by itself and left out of the
        // loop below, which demands a power of every other action.
        var damage = Section("actions")["__DMG__"] as JObject;
        if (damage is null || Text(damage, "type") != "Attack" || damage["power"] is not null || (bool?)damage["repeatable"] != true)
        {
            Fault("actions.__DMG__", "must be {\"type\":\"Attack\",\"repeatable\":true} with no power");
        }

        foreach (var (id, action) in Entries("actions").Where(a => a.Id != "__DMG__"))
        {
            var type = Text(action, "type");
            if (BrokenActionKinds.Contains(type) || !(ActiveKinds.Contains(type) || IsPassiveKind(type)))
            {
                Fault($"actions.{id}.type", $"'{type}' fails, does nothing or breaks a battle");
            }

            // No fallback is given, so a missing or non-numeric power comes back as NaN. It has to
            // be tested with IsNaN, because NaN equals nothing, itself included.
            var power = Number(action, "power");
            if (double.IsNaN(power))
            {
                Fault($"actions.{id}.power", "is missing; every strength needs its own action with a power");
            }
            else if (WholePowerKinds.Contains(type) && power != Math.Floor(power))
            {
                Fault($"actions.{id}.power", $"{type} takes a whole number");
            }

            if (type is "AddRepeat" or "AddTagsRepeat" && (bool?)action["repeatable"] == true)
            {
                Fault($"actions.{id}.repeatable", $"{type} must not repeat, or the run never ends");
            }
        }
    }

    private void CheckUnits()
    {
        // Only units with canDrop true count as hireable; an absent flag means not hireable.
        var hireable = Entries("units").Where(u => (bool?)u.Entry["canDrop"] == true).Select(u => u.Entry).ToList();
        foreach (var (field, values) in new[] { ("family", new[] { "ZRV", "BIK", "NAR", "YAK" }), ("trait", ["R", "Y", "B", "L", "D"]),
                     ("role", ["Attack", "Tank", "CrowdControl", "Healer", "Buffer"]), ("grade", ["1", "2", "3", "4", "5"]) })
        {
            // All is true for an empty list, so with no hireable unit at all every value listed is
            // reported. Grades are compared as text, which works because Text turns the number 3
            // into "3".
            foreach (var value in values.Where(v => hireable.All(u => Text(u, field) != v)))
            {
                Fault($"units.*.{field}", $"no hireable unit has {field} {value}");
            }
        }

        foreach (var (id, unit) in Entries("units"))
        {
            if (Number(unit, "speed", 0) <= 0)
            {
                Fault($"units.{id}.speed", "must be above 0");
            }

            // An absent flag is a fault too, as null is not true.
            if ((bool?)unit["availableInGame"] != true)
            {
                Fault($"units.{id}.availableInGame", "must be true: every unit is spawned, given or hired somewhere");
            }

            CheckKit(id, unit);
        }
    }

    private void CheckKit(string id, JObject unit)
    {
        // An ability1 that is empty or names no entry gives null and fails the same test as one
        // with the wrong shape.
        var first = Section("abilities")[Text(unit, "ability1")] as JObject;
        if (first is null || (bool?)first["passive"] == true || Text(first, "target") != "Enemy" || (bool?)first["dmg"] != true || Number(first, "cd", 0) != 0)
        {
            Fault($"units.{id}.ability1", "must be an active attack on one enemy with dmg true and cd 0: counters, taunts and team-ups copy it");
        }

        // Slots 5 to 8 are the hidden ones and may stay empty. AddPassiveEffect does not count as
        // their trigger, although IsPassiveKind accepts it, because it works only from visible
        // abilities and leader skills.
        for (var slot = 5; slot <= 8; slot++)
        {
            var hidden = Section("abilities")[Text(unit, $"ability{slot}")] as JObject;
            if (hidden is not null && !Setups(hidden).Any(s => IsPassiveKind(ActionType(s.Action)) && ActionType(s.Action) != "AddPassiveEffect"))
            {
                Fault($"units.{id}.ability{slot}", "a hidden ability works only through an automatic trigger, and this one has none");
            }
        }

        CheckIcons(id, unit);
        // Only AddAbility steps take up a new button; ReplaceAbility reuses one. A unit with 3
        // visible abilities may gain 1, while gaining 2 makes 5 and is a fault.
        var visible = Enumerable.Range(1, 4).Count(slot => Text(unit, $"ability{slot}").Length > 0);
        var added = (Section("awakening")[id]?["steps"] as JArray ?? []).Count(s => Text(s, "change") == "AddAbility");
        if (visible + added > 4)
        {
            Fault($"awakening.{id}.steps", $"adds {added} abilities to {visible}: more than the battle screen's 4 buttons");
        }
    }

    /// <summary>No two abilities a unit holds at once, before or after any awakening step, wear the same icon.</summary>
    private void CheckIcons(string id, JObject unit)
    {
        // All 8 slots are compared, hidden ones included. Each ability keeps the place it came
        // from, so that a fault can point at the field to change.
        var kit = Enumerable.Range(1, 8)
            .Select(slot => (Where: $"units.{id}.ability{slot}", Ability: Text(unit, $"ability{slot}")))
            .Where(held => held.Ability.Length > 0)
            .ToList();
        var alike = new List<string>();
        // The kit is tested once as it starts and again after each step that changes it, so a
        // clash that a later replacement removes is still found.
        NoteAlikeIcons(kit, alike);
        foreach (var (step, i) in (Section("awakening")[id]?["steps"] as JArray ?? []).Select((s, i) => (s, i)))
        {
            var gained = (Where: $"awakening.{id}.steps[{i}].to", Ability: Text(step, "to"));
            // Gives -1 when the unit does not hold the ability to be replaced at this step. The
            // guard on the case below then sends the step to default, which leaves the kit as it
            // was.
            var replaced = kit.FindIndex(held => held.Ability == Text(step, "from"));
            switch (Text(step, "change"))
            {
                case "AddAbility":
                    kit.Add(gained);
                    break;
                case "ReplaceAbility" when replaced >= 0:
                    // The newcomer takes the old ability's place in the list, so a later step can
                    // replace it in turn. It may therefore stand before an original slot, which is
                    // why NoteAlikeIcons does not judge by position alone.
                    kit[replaced] = gained;
                    break;
                default:
                    continue;
            }

            NoteAlikeIcons(kit, alike);
        }

        foreach (var fault in alike)
        {
            // These lines already begin with their place, so they go straight into the list; Fault
            // would put a second prefix before them.
            faults.Add(fault);
        }
    }

    /// <summary>
    /// Compares each pair of abilities once. The caller passes the same alike list for every stage
    /// of the kit, so a clash that lasts through several steps is reported a single time.
    /// </summary>
    private void NoteAlikeIcons(List<(string Where, string Ability)> kit, List<string> alike)
    {
        // Abilities without an icon, or without an entry, are left out; otherwise their empty
        // texts would count as alike.
        var icons = kit
            .Select(held => (held.Where, Icon: Text(Section("abilities")[held.Ability], "visualID")))
            .Where(held => held.Icon.Length > 0)
            .ToList();
        foreach (var (first, i) in icons.Select((h, i) => (h, i)))
        {
            foreach (var second in icons.Skip(i + 1).Where(other => other.Icon == first.Icon))
            {
                // The fault is the newcomer's: an awakening step, else the later slot.
                var (held, other) = IsAwakening(first.Where) && !IsAwakening(second.Where) ? (first, second) : (second, first);
                var fault = $"{held.Where}: wears the icon '{held.Icon}' of {other.Where}; no two abilities of one unit look alike";
                if (!alike.Contains(fault))
                {
                    alike.Add(fault);
                }
            }
        }

        static bool IsAwakening(string where) => where.StartsWith("awakening.", StringComparison.Ordinal);
    }

    /// <summary>
    /// Items of the actions list that are not objects are skipped, so the indexes in fault texts
    /// count only the objects.
    /// </summary>
    private IEnumerable<(string Action, string Target, JObject Setup)> Setups(JObject ability) =>
        (ability["actions"] as JArray ?? []).OfType<JObject>().Select(s => (Text(s, "action"), Text(s, "target"), s));

    private void CheckAbilities()
    {
        var visible = VisibleAbilities();
        foreach (var (id, ability) in Entries("abilities"))
        {
            var where = $"abilities.{id}";
            var setups = Setups(ability).ToList();
            // Runs parallel to setups, one kind per set-up in the same order. CheckSetup relies on
            // that order to tell which action comes first.
            var kinds = setups.Select(s => ActionType(s.Action)).ToList();
            var passive = (bool?)ability["passive"] == true;
            if (!passive && (bool?)ability["dmg"] != true && !kinds.Any(AiUsableKinds.Contains))
            {
                Fault(where, "the AI never picks an active ability without damage, a heal, a revive, a cleanse or a status");
            }

            foreach (var (setup, i) in setups.Select((s, i) => (s, i)))
            {
                CheckSetup($"{where}.actions[{i}]", ability, setup, kinds);
            }

            // Visible is judged across the whole world: it is enough that some unit holds the
            // ability in slots 1 to 4 or that some awakening step brings it.
            if (kinds.Contains("AddPassiveEffect") && !visible.Contains(id))
            {
                Fault(where, "AddPassiveEffect works only in visible abilities and leader skills");
            }

            // The trigger and the heal may sit in different set-ups of the ability. The target
            // pattern covers both names, so a heal aimed elsewhere, at an enemy for instance, is
            // allowed.
            if (kinds.Any(DeathTriggers.Contains) && setups.Any(s => HealKinds.Contains(ActionType(s.Action)) && s.Target is "Self" or "AllAllies"))
            {
                Fault(where, "an ability run at a death must not heal its owner");
            }
        }

        foreach (var (id, skill) in Entries("leaderSkills"))
        {
            foreach (var action in (skill["actions"] as JArray ?? []).Select(a => Text(a, "action")))
            {
                if (ActionType(action) != "AddPassiveEffect")
                {
                    Fault($"leaderSkills.{id}.actions", $"'{action}' is not AddPassiveEffect, the only kind a leader skill uses");
                }

                // The link runs from the skill's action through its status ids to the type of each
                // status; an id without an entry reads as an empty type and does not match.
                if ((Section("actions")[action]?["statusEffectIds"] as JArray ?? []).Any(s => Text(Section("statusEffects")[(string)s!], "type") == "ConsumeDebuff"))
                {
                    Fault($"leaderSkills.{id}.actions", "a leader skill cannot lay ConsumeDebuff");
                }
            }
        }
    }

    /// <summary>
    /// Tests one set-up against its ability. The kinds list holds the kinds of all the ability's
    /// set-ups, needed for the rules that pair one action with another.
    /// </summary>
    private void CheckSetup(string where, JObject ability, (string Action, string Target, JObject Setup) setup, List<string> kinds)
    {
        var type = ActionType(setup.Action);
        if (setup.Setup["chance"] is null)
        {
            Fault($"{where}.chance", "is missing, and a missing chance means never");
        }

        if (TurnKinds.Contains(type) && Number(setup.Setup, "duration", 0) < 1)
        {
            Fault($"{where}.duration", $"{type} needs 1 turn or more");
        }

        // A missing rep counts as 1, so only a rep written with another value breaks the rule.
        if (type == "Revive" && (Text(ability, "target") != "DeadAlly" || Number(ability, "rep", 1) != 1))
        {
            Fault(where, "Revive belongs in a DeadAlly ability with rep 1");
        }

        if (setup.Target == "RandomTarget" && !RandomTargetAbilities.Contains(Text(ability, "target")))
        {
            Fault($"{where}.target", "RandomTarget needs an ability target of Enemy, RandomEnemy, Ally, DeadAlly or RandomAlly");
        }

        if (setup.Target == "TeamUp" && !kinds.Contains("TeamUp"))
        {
            Fault($"{where}.target", "the TeamUp rule needs a TeamUp action in the same ability");
        }

        // The var pattern matches any number and only names the index. The kinds Attack,
        // QueuePositionDown, VampireQueue give 1 and 2 and pass; VampireQueue before
        // QueuePositionDown gives 1 > 0, and a missing QueuePositionDown gives -1, both faults.
        if (type == "VampireQueue" && kinds.IndexOf("QueuePositionDown") is var down && (down < 0 || down > kinds.IndexOf(type)))
        {
            Fault(where, "VampireQueue must follow a QueuePositionDown");
        }

        var statuses = (Section("actions")[setup.Action]?["statusEffectIds"] as JArray ?? []).Select(s => (string)s!).ToList();
        foreach (var status in statuses)
        {
            var definition = Section("statusEffects")[status];
            // A status id without an entry counts as not passive, so it is a fault under
            // AddPassiveEffect but not under AddStatusEffect.
            var passiveStatus = (bool?)definition?["isPassive"] == true;
            if (type == "AddStatusEffect" && passiveStatus || type == "AddPassiveEffect" && !passiveStatus)
            {
                Fault($"{where}.action", $"{type} lays '{status}', which is {(passiveStatus ? "" : "not ")}passive");
            }

            if (Text(definition, "type") == "ConsumeDebuff" && setup.Target is not ("Self" or "AllyTeam"))
            {
                Fault($"{where}.target", "a ConsumeDebuff status is laid only with the target Self or AllyTeam");
            }
        }
    }

    /// <summary>
    /// Collects the abilities in slots 1 to 4 of every unit and those that awakening steps add or
    /// swap in. Slots 5 to 8 are left out, which is what makes AddPassiveEffect a fault in an
    /// ability held only there.
    /// </summary>
    private HashSet<string> VisibleAbilities()
    {
        var visible = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, unit) in Entries("units"))
        {
            visible.UnionWith(Enumerable.Range(1, 4).Select(slot => Text(unit, $"ability{slot}")));
        }

        foreach (var (_, chain) in Entries("awakening"))
        {
            // The filter matters because a stat step keeps a number in the same "to" field.
            visible.UnionWith((chain["steps"] as JArray ?? []).Where(s => Text(s, "change") is "AddAbility" or "ReplaceAbility").Select(s => Text(s, "to")));
        }

        return visible;
    }

    private void CheckAwakening()
    {
        var withChain = Entries("awakening").Select(a => a.Id).ToHashSet();
        var hireable = Entries("units").Where(u => (bool?)u.Entry["canDrop"] == true).Select(u => u.Id).ToList();
        // Both extremes are faults: every hireable unit having a chain, or no chain existing. With
        // no hireable unit the first test is true as well.
        if (hireable.All(withChain.Contains) || withChain.Count == 0)
        {
            Fault("awakening", "some units should have an awakening chain and some none");
        }

        foreach (var (id, chain) in Entries("awakening"))
        {
            if (!IsUnit(id))
            {
                Fault($"awakening.{id}", "is no unit");
            }

            var steps = chain["steps"] as JArray ?? [];
            if (steps.Count > 6)
            {
                Fault($"awakening.{id}.steps", $"has {steps.Count} steps where 6 fit");
            }

            foreach (var (step, i) in steps.Select((s, i) => (s, i)))
            {
                // Every change other than the two ability kinds is taken for a stat step, a
                // missing one included. Parsing with the invariant culture makes "0.15" read the
                // same on every machine.
                if (Text(step, "change") is not ("AddAbility" or "ReplaceAbility") && !double.TryParse(Text(step, "to"), System.Globalization.CultureInfo.InvariantCulture, out _))
                {
                    Fault($"awakening.{id}.steps[{i}].to", "a stat step needs a number");
                }
            }
        }
    }

    private void CheckFusion()
    {
        if (!Entries("fusionRecipes").Any())
        {
            Fault("fusionRecipes", "needs at least one recipe; the fusion tab shows the first");
        }

        foreach (var (id, recipe) in Entries("fusionRecipes"))
        {
            var grade = Number(recipe, "sacrificeGrade", 0);
            // Empty input slots are dropped, so a recipe may use fewer than 4 and two empty slots
            // do not count as duplicates.
            var inputs = Enumerable.Range(1, 4).Select(i => Text(recipe, $"sacrificeID_{i}")).Where(s => s.Length > 0).ToList();
            if (inputs.Distinct().Count() != inputs.Count)
            {
                Fault($"fusionRecipes.{id}", "its inputs must be different kinds");
            }

            foreach (var input in inputs)
            {
                // An id that is no unit has an empty grade, which fails to parse and is a fault
                // like a grade too high. With sacrificeGrade 3, a unit of grade 2 passes and one
                // of grade 4 does not; a missing sacrificeGrade reads as 0.
                if (!int.TryParse(Text(Section("units")[input], "grade"), out var star) || star > grade)
                {
                    Fault($"fusionRecipes.{id}", $"'{input}' is no unit to be had at or below the sacrifice grade {Invariant(grade)}");
                }
            }
        }
    }
}
