/*
 * Turns a goal's flat, numbered columns into arrays of requirements and rewards while the JSON is
 * read. The constructor pairs each name with its parameter, passes complete pairs to
 * ParseRequirement or ParseReward, and keeps the results that report themselves valid. Both
 * parsers first try the parameter as a whole number and otherwise keep it as text.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PortKelm.Rules.Data.Conversions;

namespace PortKelm.Rules.Data.Goals;

/// <summary>A goal of the world: up to three counted requirements and up to six rewards.</summary>
public sealed class GoalDefinition
{
    public readonly string id;

    [JsonConverter(typeof(StringEnumConverter))]
    public readonly GoalType type;

    public readonly string? condition;
    public readonly GoalRequirement[] requirements;
    public readonly GoalReward[] rewards;

    [JsonConstructor]
    public GoalDefinition(
        [JsonProperty("goal_ID")] string id, string? type, string? condition,
        string? req_1, string? reqParam_1, string? req_2, string? reqParam_2, string? req_3, string? reqParam_3,
        string? reward_1, string? rewParam_1, string? reward_2, string? rewParam_2, string? reward_3, string? rewParam_3,
        string? reward_4, string? rewParam_4, string? reward_5, string? rewParam_5, string? reward_6, string? rewParam_6)
    {
        this.id = id;
        this.type = type.ToEnum<GoalType>(ignoreCase: true, ignoreSpaces: true);
        this.condition = condition;
        // Only the first requirement is mandatory; the later ones may be blank.
        if (string.IsNullOrWhiteSpace(req_1) || string.IsNullOrWhiteSpace(reqParam_1))
        {
            throw new ArgumentException($"Goal({id}) - missing requirement or requirement's parameter");
        }

        // Incomplete and invalid pairs are dropped, so the array closes up and an index need not
        // match the column number. A count of 0 is invalid and goes too.
        requirements = new[] { (req_1, reqParam_1), (req_2, reqParam_2), (req_3, reqParam_3) }
            .Where(pair => !string.IsNullOrWhiteSpace(pair.Item1) && !string.IsNullOrWhiteSpace(pair.Item2))
            .Select(pair => ParseRequirement(pair.Item1!, pair.Item2!))
            .Where(requirement => requirement.IsValid)
            .ToArray();
        rewards = new[]
            {
                (reward_1, rewParam_1), (reward_2, rewParam_2), (reward_3, rewParam_3),
                (reward_4, rewParam_4), (reward_5, rewParam_5), (reward_6, rewParam_6),
            }
            .Where(pair => !string.IsNullOrWhiteSpace(pair.Item1) && !string.IsNullOrWhiteSpace(pair.Item2))
            .Select(pair => ParseReward(pair.Item1!, pair.Item2!))
            .Where(reward => reward.IsValid)
            .ToArray();
    }

    public static GoalRequirement ParseRequirement(string req, string reqParam)
    {
        var eventName = req.ToEnum(GoalEventName.INVALID);
        // "5" becomes a count of 5, while other text becomes a parameter whose count the
        // GoalRequirement constructor chooses from the event.
        return TryParseCount(reqParam, out var count)
            ? new GoalRequirement(eventName, count)
            : new GoalRequirement(eventName, reqParam);
    }

    /// <summary>A reward text that names no reward type is an item id given in the stated amount.</summary>
    public static GoalReward ParseReward(string reward, string amountOrId)
    {
        var rewardType = reward.ToEnum(GoalRewardType.INVALID);
        if (TryParseCount(amountOrId, out var amount))
        {
            // INVALID here means the name is taken as an item id, so it must be checked before the
            // currency form is used.
            return rewardType == GoalRewardType.INVALID ? new GoalReward(reward, amount) : new GoalReward(rewardType, amount);
        }

        // With a text parameter an unknown name stays INVALID and the constructor filters it out,
        // while item_id makes GoalReward throw, since an item needs an amount.
        return new GoalReward(rewardType, amountOrId);
    }

    private static bool TryParseCount(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
