/*
 * Checks the state that action results start in and how JSON changes them. A result begins as a
 * failure, so an action has to set its code before the result counts as a success. Replies are
 * populated onto an existing object, which lets the tests see that fields missing from the JSON
 * keep their starting values.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Results;

namespace PortKelm.Rules.Tests.Actions.Results;

public sealed class ResultRecordTests
{
    public static TheoryData<BaseUserActionResult> EveryRecord =>
    [
        new DefaultResult(), new PaymentResult(), new EvolveUnitResult(), new EquipItemResult(),
        new ExchangeCasinoMaterialResult(), new StartBattleResult(), new RewardResult(), new FinishBattleResult(),
        new FuseUnitsResult(), new SummonUnitResult(), new AwakeUnitResult(), new LevelUpGearResult(),
        new ShopItemsResult(), new EventInfoResult(),
    ];

    [Theory]
    [MemberData(nameof(EveryRecord))]
    public void A_record_nobody_filled_in_is_a_failure(BaseUserActionResult result)
    {
        Assert.Equal(ErrorCodeResult.GENERIC_ERROR, result.ErrorCode);
        Assert.False(result.Success);
        Assert.Null(result.ErrorMessage);
        Assert.False(result.LevelUp);
        Assert.Equal("{}", result.ProfileUpdatesJson);
    }

    /// <summary>
    /// The same enum is accepted as the number 0 or as a name, and Success follows from the code
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("""{"ErrorCode":0}""", ErrorCodeResult.OK_NO_ERROR)]
    [InlineData("""{"ErrorCode":"NOT_ENOUGH_CURRENCY"}""", ErrorCodeResult.NOT_ENOUGH_CURRENCY)]
    public void A_reply_fills_the_code_by_number_or_name_and_leaves_the_rest(string json, ErrorCodeResult expected)
    {
        var result = new ShopItemsResult();

        JsonConvert.PopulateObject(json, result);

        Assert.Equal(expected, result.ErrorCode);
        Assert.Equal(expected == ErrorCodeResult.OK_NO_ERROR, result.Success);
        Assert.Equal("{}", result.ProfileUpdatesJson);
        Assert.NotNull(result.Items);
        Assert.Empty(result.Items);
    }

    /// <summary>
    /// Success is derived from ErrorCode, so writing it as well would put the same fact into the
    /// reply twice.
    /// </summary>
    [Fact]
    public void Success_is_never_part_of_a_reply()
    {
        var json = JsonConvert.SerializeObject(new DefaultResult { ErrorCode = ErrorCodeResult.OK_NO_ERROR });

        Assert.DoesNotContain("Success", json, StringComparison.Ordinal);
    }

    /// <summary>
    /// Json.NET by default adds to a list that already exists, so slots filled in beforehand would
    /// stay in front of the new ones. The exact comparison with four values rules that out.
    /// </summary>
    [Fact]
    public void A_reply_replaces_the_experience_of_the_four_slots()
    {
        var result = new FinishBattleResult();

        JsonConvert.PopulateObject("""{"RealUnitXp":[1,2,3,4]}""", result);

        Assert.Equal([1, 2, 3, 4], result.RealUnitXp);
    }
}
