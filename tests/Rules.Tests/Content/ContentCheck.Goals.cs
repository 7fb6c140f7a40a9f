/*
 * Checks the goals of the content, first as a set and then one by one. CheckGoals wants every goal
 * type present, passes each goal to CheckGoal for its requirements and rewards, and then compares
 * the StoryMap goals across the three city control difficulties. CheckGoal looks ids up in the
 * other sections, so a goal is judged against the missions, daily goals, units and gear it names.
 * Findings go to Fault with the path of the entry.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Goals;

namespace PortKelm.Rules.Tests.Content;

public sealed partial class ContentCheck
{
    private static readonly string[] CityControl = ["city_control_normal", "city_control_hard", "city_control_hell"];

    private void CheckGoals()
    {
        var goals = Entries("goals").ToList();
        foreach (var type in new[] { "Daily", "Weekly", "Monthly", "Achievement", "StoryMap" }.Where(t => goals.All(g => Text(g.Entry, "type") != t)))
        {
            Fault("goals", $"has no {type} goal");
        }

        foreach (var (id, goal) in goals)
        {
            CheckGoal(id, goal);
        }

        var map = goals.Where(g => Text(g.Entry, "type") == "StoryMap").ToList();
        // One sorted list of targets for each difficulty, in CityControl order; a target that is
        // no integer becomes 0 and so fails the spacing test below.
        var counts = CityControl.Select(e => map.Where(g => Text(g.Entry, "req_1") == e).Select(g => int.TryParse(Text(g.Entry, "reqParam_1"), out var n) ? n : 0).Order().ToList()).ToList();
        foreach (var (targets, i) in counts.Select((t, i) => (t, i)))
        {
            // Four goals give a step of 25 and must be 25, 50, 75 and 100; three fail because 100
            // is not divisible by 3. An empty list takes step 0 to avoid dividing by zero.
            var step = targets.Count == 0 ? 0 : 100 / targets.Count;
            if (targets.Count == 0 || 100 % targets.Count != 0 || targets.Count != counts[0].Count || targets.Where((t, k) => t != step * (k + 1)).Any())
            {
                Fault($"goals ({CityControl[i]})", "city control goals need the same count on each difficulty, dividing 100, evenly spaced up to 100");
            }
        }
    }

    private void CheckGoal(string id, JObject goal)
    {
        var where = $"goals.{id}";
        var events = new List<string>();
        for (var i = 1; i <= 3; i++)
        {
            var name = Text(goal, $"req_{i}");
            if (name.Length == 0)
            {
                continue;
            }

            var parameter = Text(goal, $"reqParam_{i}");
            // Added before the name is validated, so an unknown event still counts as a
            // requirement and as a possible duplicate.
            events.Add(name);
            if (!Enum.TryParse<GoalEventName>(name, out var eventName) || eventName == GoalEventName.INVALID || name == "fast")
            {
                Fault($"{where}.req_{i}", $"'{name}' is no goal event the game counts");
                continue;
            }

            // Null marks a parameter that is not an integer, which is how a mission id is told
            // from a count.
            var number = int.TryParse(parameter, out var n) ? n : (int?)null;
            switch (name)
            {
                case "beat_mission" or "beat_mission_hard" or "beat_mission_hell" when number is null && Section("storyMissions")[parameter] is null:
                    Fault($"{where}.reqParam_{i}", $"'{parameter}' is no story mission");
                    break;
                case "log_in" when number != 1:
                    Fault($"{where}.reqParam_{i}", "a log_in goal counts 1; for several days use completed_4x_goal and its kin");
                    break;
                case "completed_4x_goal" or "completed_5x_goal" or "completed_28x_goal" when Text(Section("goals")[parameter], "type") != "Daily":
                    Fault($"{where}.reqParam_{i}", $"'{parameter}' is no daily goal");
                    break;
                default:
                    // Also reached when a guard above is false: beat_mission with 0 fails here,
                    // while a known mission id is null and passes.
                    if (number is <= 0)
                    {
                        Fault($"{where}.reqParam_{i}", "the count must be above 0");
                    }

                    break;
            }
        }

        if (events.Count == 0)
        {
            Fault($"{where}.req_1", "a goal needs a requirement");
        }

        if (events.Distinct().Count() != events.Count)
        {
            Fault(where, "names one event twice");
        }

        if (Text(goal, "type") == "StoryMap" && (Text(goal, "condition").Length > 0 || !CityControl.Contains(events.FirstOrDefault())))
        {
            Fault(where, "a StoryMap goal has no condition and counts city_control_normal, _hard or _hell");
        }

        for (var i = 1; i <= 6; i++)
        {
            var reward = Text(goal, $"reward_{i}");
            var value = Text(goal, $"rewParam_{i}");
            // The meaning of the value depends on the reward: an id for unit and gear, a positive
            // amount for the rest. An empty slot passes.
            var known = reward switch
            {
                "" => true,
                "unit" => IsUnit(value),
                "gear" => Section("staticGear")[value] is not null,
                "HC" or "SC" or "player_XP" or "energy" => int.TryParse(value, out var a) && a > 0,
                _ => IsItem(reward) && int.TryParse(value, out var b) && b > 0,
            };
            if (!known)
            {
                Fault($"{where}.reward_{i}", $"'{reward} {value}' is no reward the game can give");
            }
        }
    }
}
