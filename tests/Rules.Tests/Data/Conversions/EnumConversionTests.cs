/*
 * Checks text-to-enum conversion, the packing of a game mode and trait into the upper bits of a
 * trigger condition, and the mapping from colour dungeons to traits. Packing and unpacking must
 * agree on the same bit layout.
 */
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Rules.Tests.Data.Conversions;

public sealed class EnumConversionTests
{
    [Fact]
    public void Spaces_are_ignored_only_when_asked_and_the_error_lists_every_value()
    {
        Assert.Equal(BattleType.AwakeningRed, "Awakening Red".ToEnum<BattleType>(ignoreSpaces: true));

        var error = Assert.Throws<ArgumentException>(() => "Awakening Red".ToEnum<BattleType>());
        Assert.Equal(
            "String 'Awakening Red' can't be converted to enum of type 'PortKelm.Rules.Data.Missions.BattleType' - valid values:\n" +
            string.Join("\n", Enum.GetNames<BattleType>()),
            error.Message);
        // The header is one line and each value another, so this count pins BattleType at 13 names
        // and changes when a member is added.
        Assert.Equal(13, error.Message.Split('\n').Length - 1);
        // With a fallback given, an unknown name returns it instead of throwing.
        Assert.Equal(Difficulty.Hell, "nightmare".ToEnum(Difficulty.Hell, ignoreCase: true));
    }

    /// <summary>
    /// The condition keeps the low 16 bits, the mode sits from bit 16 and the trait from bit 24,
    /// each stored as its number plus one so that zero means no restriction. Thus 0x01040000 is
    /// mode 4 - 1 = 3 (Dungeon) and trait 1 - 1 = 0 (R).
    /// </summary>
    [Fact]
    public void Restrictions_pack_above_the_condition_and_unpack_again()
    {
        Assert.Equal(TriggerCondition.Kill, TriggerCondition.Kill.InjectGameModeAndTrait(null, null));
        Assert.Equal((TriggerCondition)0x00010003, TriggerCondition.Kill.InjectGameModeAndTrait(GameMode.StoryMissions, null));

        var packed = (TriggerCondition)0x01040000;
        Assert.Equal((TriggerCondition.Undefined, GameMode.Dungeon, CharacterTraitName.R), packed.ExtractGameModeAndTrait());
        Assert.Equal((TriggerCondition)0x03040005, packed.InjectGameModeAndTrait(GameMode.Dungeon, CharacterTraitName.B) | TriggerCondition.PrevActionTrigger);
    }

    [Theory]
    [InlineData(BattleType.AwakeningUniversal, "Universal dungeon doesn't have any colour")]
    [InlineData(BattleType.GearHunt, "Not an awakening battle type")]
    public void Only_colour_dungeons_have_a_colour(BattleType type, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => type.ToTraitName());

        // Only the start is compared because .NET appends the parameter name to the message.
        Assert.StartsWith(message, error.Message);
        Assert.Equal("type", error.ParamName);
    }
}
