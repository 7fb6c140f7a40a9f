/*
 * Checks the wording of awakening steps, with EchoTexts returning the key and placeholders it was
 * asked for instead of a translation.
 */
using System.Globalization;
using PortKelm.Core.Localization;
using PortKelm.Game.Screens.Awakening;
using PortKelm.Rules.Data.Awakening;

namespace PortKelm.Game.Tests.Screens.Upgrade;

public sealed class AwakeningTextsTests
{
    /// <summary>
    /// Shares are multiplied by 100 and speed is taken as it is. Halves go to the even neighbour:
    /// 0.125 gives 12.5 and reads 12, 0.135 gives 13.5 and reads 14, and a speed of 2.5 reads 2.
    /// </summary>
    [Theory]
    [InlineData(AwakeningBonus.DMG, "0.15", "STR_UI_AWAKE_BONUS_DMG X=15")]
    [InlineData(AwakeningBonus.HP, "0.125", "STR_UI_AWAKE_BONUS_HP X=12")]
    [InlineData(AwakeningBonus.CRATE, "0.135", "STR_UI_AWAKE_BONUS_CRATE X=14")]
    [InlineData(AwakeningBonus.SPD, "10", "STR_UI_AWAKE_BONUS_SPD X=10")]
    [InlineData(AwakeningBonus.SPD, "2.5", "STR_UI_AWAKE_BONUS_SPD X=2")]
    public void A_stat_step_reads_its_change_as_a_whole_number(AwakeningBonus change, string value, string expected)
    {
        var step = Step(change, from: null, to: value);

        Assert.Equal(expected, AwakeningTexts.GetAwakeningText(step, new EchoTexts()));
    }

    [Fact]
    public void An_ability_step_reads_its_key_alone_and_an_unknown_step_is_written_out()
    {
        Assert.Equal("STR_UI_AWAKE_BONUS_ADDABILITY", AwakeningTexts.GetAwakeningText(Step(AwakeningBonus.AddAbility, null, "punch"), new EchoTexts()));
        Assert.Equal("STR_UI_AWAKE_BONUS_REPLACEABILITY", AwakeningTexts.GetAwakeningText(Step(AwakeningBonus.ReplaceAbility, "punch", "kick"), new EchoTexts()));
        // The cast makes a value with no text key, and the number itself must then appear in the
        // text.
        Assert.Equal("### Unknown: 12", AwakeningTexts.GetAwakeningText(Step((AwakeningBonus)12, null, "0.1"), new EchoTexts()));
    }

    private static AwakeningStep Step(AwakeningBonus change, string? from, string to) =>
        new("awake_mat_1", 3, null, 0, null, 0, null, 0, change, from, to);

    /// <summary>Writes a key and its placeholder pairs, so a test sees exactly what was asked.</summary>
    private sealed class EchoTexts : IText
    {
        public Action? OnChanged { get; set; }

        public void Load(Texts texts)
        {
        }

        /// <summary>
        /// Values are read in twos as name and value, so "X", 15 becomes "X=15" after the key. No
        /// values leave the key alone, and an odd count would fail on the missing second element.
        /// </summary>
        public string GetText(string key, params object[] values) =>
            string.Join(' ', values.Chunk(2).Select(p => string.Format(CultureInfo.InvariantCulture, "{0}={1}", p[0], p[1])).Prepend(key));

        public string GetNonCapitalizedText(string key, params object[] values) => GetText(key, values);
    }
}
