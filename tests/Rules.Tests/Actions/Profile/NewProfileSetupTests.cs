/*
 * Checks what a brand new profile receives from the world's starting content. InitNewUser writes
 * straight into the user it is given, so each test builds a fresh User, runs the setup once and
 * reads that object. The first test uses the standard fixture world, and the others edit its JSON
 * document before loading to reach the special cases.
 */
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Tests.Actions.Support;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Actions.Profile;

public sealed class NewProfileSetupTests
{
    private static JObject Unit(string id) => new() { ["Type"] = "Unit", ["Id"] = id, ["Amount"] = 1 };

    [Fact]
    public void A_first_start_gets_the_starting_currencies_items_units_and_team()
    {
        using var game = ActionTest.Empty();
        var user = new User(ActionTest.Start) { New = true, Level = 1 };

        NewProfileSetup.InitNewUser(user, game.World);

        Assert.Equal((5000, 100, 30), (user.SC, user.HC, user.Energy));
        Assert.Equal(2, user.Items["hiring_token_1_3"]);
        Assert.Equal(["enforcer", "medic", "brute"], user.Units.Values.Select(u => u.PrototypeId));
        // Unit ids are handed out from 1 in the order of the starting gear, and the unused fourth
        // slot holds 0.
        Assert.Equal([1, 2, 3, 0], user.Team);
        Assert.True(user.Consent.HasConsent(Consent.ConsentType.AppsFlyer));
    }

    [Fact]
    public void The_hidden_tutorial_unit_is_owned_but_leaves_its_slot_empty_and_a_fifth_unit_is_only_owned()
    {
        using var game = ActionTest.Empty();
        var world = FixtureWorld.LoadWith(document =>
        {
            document["globals"]!["HiddenTutorialUnit"] = "kingpin";
            // The hidden unit comes first and takes id 1, so its slot shows 0. The next three fill
            // the team with 2, 3 and 4, and the last unit gets id 5 but no slot.
            document["startingGear"] = new JArray(Unit("kingpin"), Unit("enforcer"), Unit("medic"), Unit("brute"), Unit("ghost"));
        });
        var user = new User(ActionTest.Start) { New = true, Level = 1 };

        NewProfileSetup.InitNewUser(user, world);

        Assert.Equal([0, 2, 3, 4], user.Team);
        Assert.Equal(5, user.Units.Count);
    }

    [Fact]
    public void A_world_without_starting_content_leaves_the_profile_untouched()
    {
        using var game = ActionTest.Empty();
        var world = FixtureWorld.LoadWith(document => document["startingGear"] = new JArray());
        var user = new User(ActionTest.Start) { New = true, Level = 1 };

        NewProfileSetup.InitNewUser(user, world);

        Assert.Empty(user.Team);
        // Consent is granted together with the starting content, so an empty list leaves that
        // unset too.
        Assert.False(user.Consent.HasConsent(Consent.ConsentType.AppsFlyer));
    }
}
