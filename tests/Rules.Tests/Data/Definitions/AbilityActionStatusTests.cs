/*
 * Checks how abilities, their actions, status effects, leader actions and visual presets are built
 * from JSON: which values are read loosely, which defaults fill the gaps and which entries are
 * refused. An ability carries a list of action set-ups, and a damaging one gets a built-in attack
 * placed before them. Leader actions become ordinary set-ups with their restrictions packed into
 * the trigger. Most cases read a short JSON text through WorldRecords.Read; the preset lookup uses
 * FixtureWorld.
 */
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Visuals;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Definitions;

public sealed class AbilityActionStatusTests
{
    /// <summary>
    /// The braces are left off so that a test can append fields before closing the object. A key
    /// appended twice, such as 'rep', takes its later value, which the refusal cases rely on.
    /// </summary>
    private const string Ability = "'abilityId': 'jab', 'visualID': 'v', 'pose': 'melee', 'target': 'random enemy', 'cd': 1, 'rep': 2, " +
        "'actions': [{'action': 'stun_1', 'target': 'target', 'duration': 1, 'chance': 0.5, 'trigger': 'is poisoned'}, {'action': 'heal_30', 'target': 'Self'}]";

    [Fact]
    public void An_ability_with_damage_puts_the_built_in_attack_first()
    {
        var ability = WorldRecords.Read<AbilityDefinition>("{" + Ability + ", 'dmg': true, 'pwr_1': 2.5, 'dmg_mod': 'myHP'}");

        Assert.True(ability.HasAttackAction);
        // The built-in attack takes index 0 and pushes the written actions back by one, so code
        // that finds actions by position must allow for it.
        Assert.Equal(["__DMG__", "stun_1", "heal_30"], ability.actionSetups.Select(a => a.actionId));
        var attack = ability.actionSetups[0];
        // The ability's own pwr_1 and dmg_mod move onto the attack; the other values here are the
        // attack's defaults, including a chance of 1, where a written action without a chance gets
        // 0.
        Assert.Equal((2.5f, 1f, 0, ActionTarget.Target), (attack.pwr_1, attack.chance, attack.duration, attack.target));
        Assert.Equal((1f, 1f, 0f, Variable.myHP, (Variable?)null), (attack.var_damage, attack.pwr_2, attack.var_x, attack.damage_mod, attack.x));
        Assert.Equal((PoseType.Melee, AbilityTarget.RandomEnemy, 1, 2), (ability.pose, ability.targetType, ability.cooldown, ability.repeat));
        Assert.False(ability.IsTargetingOnlyAllies);
    }

    [Fact]
    public void Set_ups_read_loosely_and_wait_for_their_power()
    {
        var ability = WorldRecords.Read<AbilityDefinition>("{" + Ability + "}");

        Assert.False(ability.HasAttackAction);
        var (stun, heal) = (ability.actionSetups[0], ability.actionSetups[1]);
        Assert.Equal(TriggerCondition.IsPoisoned, stun.trigger);
        // NaN marks a power that nobody has written yet, which keeps it apart from a real power of
        // 0. Test it with IsNaN, since a comparison with == is false for NaN.
        Assert.True(float.IsNaN(stun.pwr_1));
        Assert.Equal((0f, 0, (TriggerCondition?)null, ActionTarget.Self), (heal.chance, heal.duration, heal.trigger, heal.target));
    }

    /// <summary>
    /// Each row breaks one rule: damage without pwr_1, a repeat below 1, and an unknown target. The
    /// last two override a valid value already in the shared text.
    /// </summary>
    [Theory]
    [InlineData(", 'dmg': true", "PWR_1 must be a number")]
    [InlineData(", 'rep': 0", "Ability definition -> 'jab.repeat' have to be >= 1")]
    [InlineData(", 'target': 'everyone'", "String 'everyone' can't be converted")]
    public void Refuses_broken_abilities(string change, string message)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => WorldRecords.Read<AbilityDefinition>("{" + Ability + change + "}"));

        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void A_set_up_without_target_fails()
    {
        Assert.ThrowsAny<ArgumentException>(() => WorldRecords.Read<ActionSetup>("{'action': 'a'}"));
    }

    /// <summary>
    /// An action type must match in case, but a mismatch isn't an error: 'heal' quietly becomes
    /// Undefined while its power of 2 is still read. A missing power becomes NaN.
    /// </summary>
    [Fact]
    public void Action_definitions_read_their_type_exactly_and_default_their_power()
    {
        var heal = WorldRecords.Read<ActionDefinition>("{'type': 'Heal'}");
        var odd = WorldRecords.Read<ActionDefinition>("{'type': 'heal', 'power': 2}");
        var passive = new ActionDefinition(ActionType.AddPassiveEffect, 0.5f);

        Assert.Equal((ActionType.Heal, true, 0), (heal.type, float.IsNaN(heal.powerFromDefinition), heal.statusEffectIds.Length));
        Assert.Equal((ActionType.Undefined, 2f), (odd.type, odd.powerFromDefinition));
        Assert.True(passive.IsPassive);
        Assert.False(new ActionDefinition(ActionType.AddTagsRepeat, 0).IsPassive);
    }

    /// <summary>
    /// Only a maximum of exactly 1 turns stacking off. Null, zero and negative values give a
    /// stackable effect with MaxStack 0, so a 0 there must not be read as "can't stack".
    /// </summary>
    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(1, false, 1)]
    [InlineData(0, true, 0)]
    [InlineData(-2, true, 0)]
    [InlineData(3, true, 3)]
    public void Max_stack_decides_stacking(int? maxStack, bool stackable, int limit)
    {
        var definition = new StatusEffectDefinition("s", StatusEffectType.Stun, maxStack: maxStack);

        Assert.Equal((stackable, limit), (definition.IsStackable, definition.MaxStack));
    }

    /// <summary>
    /// The flags aren't opposites: DebuffDamage and Grenade answer false to all three, so an effect
    /// that isn't good need not be a special bad one. A tag counts as good as well.
    /// </summary>
    [Theory]
    [InlineData(StatusEffectType.IgnoreTauntDmg, true, false, false)]
    [InlineData(StatusEffectType.Tag, true, false, true)]
    [InlineData(StatusEffectType.DebuffDamage, false, false, false)]
    [InlineData(StatusEffectType.Grenade, false, false, false)]
    [InlineData(StatusEffectType.Bodyguard, false, true, false)]
    public void Status_kinds_are_classified_by_their_number(StatusEffectType type, bool good, bool special, bool tag)
    {
        var definition = new StatusEffectDefinition("s", type);

        Assert.Equal((good, special, tag), (definition.IsGoodEffect, definition.IsSpecialBadEffect, definition.IsTag));
        Assert.Equal($"StatusEffectDefinition<{type}>(s)", definition.ToString());
    }

    [Fact]
    public void A_status_without_id_fails_and_one_from_the_document_keeps_its_flags()
    {
        Assert.Equal("StatusEffectDefinition id is empty/null",
            Assert.Throws<ArgumentException>(() => WorldRecords.Read<StatusEffectDefinition>("{'type': 'Stun'}")).Message);

        var stun = WorldRecords.Read<StatusEffectDefinition>("{'statusEffectId': 'stun', 'type': 'Stun', 'maxStack': 1, 'isInvisible': true}");
        // The maximum of 1 makes the stun unstackable, and the missing visual effect id reads as
        // an empty string, not null.
        Assert.Equal((StatusEffectType.Stun, true, false, string.Empty), (stun.Type, stun.IsInvisible, stun.IsStackable, stun.visualEffectId));
    }

    [Fact]
    public void Leader_actions_pack_their_mode_and_trait_into_the_trigger()
    {
        var limited = WorldRecords.Read<LeaderActionSetup>("{'action': 'a1', 'gameMode': 'dungeon', 'trait': 'b'}").ToActionSetup();
        var plain = WorldRecords.Read<LeaderActionSetup>("{'action': 'a1', 'gameMode': ''}").ToActionSetup();

        // Dungeon is 3 and B is 2, each stored plus one, which gives 0x03040000 with no condition
        // in the low bits. An empty game mode counts as no restriction, so the plain action's
        // trigger stays Undefined.
        Assert.Equal((TriggerCondition)((3 + 1) << 16 | (2 + 1) << 24), limited.trigger);
        Assert.Equal(TriggerCondition.Undefined, plain.trigger);
        Assert.Equal((1f, 1, ActionTarget.Target), (plain.chance, plain.duration, plain.target));
        // The unknown trait already fails while the JSON is read, before ToActionSetup is called.
        Assert.Throws<ArgumentException>(() => WorldRecords.Read<LeaderActionSetup>("{'action': 'a1', 'trait': 'purple'}"));
    }

    [Fact]
    public void Visual_presets_shake_harder_on_critical_hits()
    {
        var presets = FixtureWorld.Load().visualPresets.presetsByPoseType;

        var melee = presets[PoseType.Melee].actionPresets[ActionType.Attack];
        // The argument says whether the hit is critical; it swaps only the shake, which keeps its
        // place between focus and hit effect.
        Assert.Equal([ActionVisualType.Focus, ActionVisualType.ScreenShakeCritical, ActionVisualType.CreateHitEffect], melee.GetActionVisuals(true));
        Assert.Equal([ActionVisualType.Focus, ActionVisualType.ScreenShake, ActionVisualType.CreateHitEffect], melee.GetActionVisuals(false));
        Assert.Equal(4, presets.Count);
    }

    /// <summary>
    /// The dictionary key must equal the entry's own pose type, must match the enum in case, and a
    /// pose may define an action type only once.
    /// </summary>
    [Theory]
    [InlineData("{'presets': {'Melee': {'poseType': 'Ranged'}}}", "Inconsistent ability visual preset 'Melee'")]
    [InlineData("{'presets': {'melee': {'poseType': 'Melee'}}}", "String 'melee' can't be converted")]
    [InlineData("{'presets': {'Cast': {'poseType': 'Cast', 'actionPresets': [{'actionType': 'Heal'}, {'actionType': 'Heal'}]}}}",
        "Invalid preset definition, action type 'Cast.Heal' is already defined")]
    public void Visual_presets_refuse_inconsistent_entries(string json, string message)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => WorldRecords.Read<VisualPresets>(json));

        Assert.StartsWith(message, error.Message);
    }
}
