/*
 * Checks the form the client posts: the fields it opens with, how it is signed and what its log
 * dump hides. The expected signature is computed here with HMACSHA1 over a string written out by
 * hand, so it does not lean on the form's own ordering code.
 */
using System.Security.Cryptography;
using System.Text;
using PortKelm.Rules.Actions.Net;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Net;

public sealed class PostFormFieldsTests
{
    private static readonly byte[] Key = [.. Enumerable.Range(1, 64).Select(i => (byte)i)];

    private static PostFormFields Form() => new("u1", "s1", 210, 7, 40);

    [Fact]
    public void A_form_starts_with_the_essential_fields_and_refuses_them_later_in_any_case()
    {
        using var game = ActionTest.Empty();
        // The first two additions are refused because their keys are essential, whatever their
        // case. The list becomes one team field per element in the given order, and the enum is
        // sent by name.
        var form = Form().Add("reqId", "41").Add("USERKEY", "someone").Add("team", new List<int> { 3, 1, 2 }).Add("hard", true).Add("mode", BattleType.GearHunt);

        Assert.Equal(["userKey", "sessionKey", "version", "world", "reqId", "team", "team", "team", "hard", "mode"], form.Select(p => p.Key));
        Assert.Equal(["u1", "s1", "210", "7", "40", "3", "1", "2", "True", "GearHunt"], form.Select(p => p.Value));
        Assert.Equal(
            ["Hey! don't overwrite this essential key 'reqId', it will be ignored", "Hey! don't overwrite this essential key 'USERKEY', it will be ignored"],
            game.TakeErrors());
    }

    [Fact]
    public void The_signature_is_the_keyed_digest_of_keys_and_values_in_key_order()
    {
        var form = new PostFormFields(210).Add("b", "2").Add("empty", string.Empty).Add("a", "1");
        // The sorted keys are a, b, empty and version, each followed directly by its value. A
        // field with an empty value still contributes its key.
        var expected = Convert.ToBase64String(HMACSHA1.HashData(Key, Encoding.UTF8.GetBytes("a1b2emptyversion210")));

        Assert.Equal(expected, form.Signature(Key));
        Assert.Equal(expected, new PostFormFields(210).Add("a", "1").Add("empty", string.Empty).Add("b", "2").Signature(Key));

        form.SignForm(Key);
        Assert.Equal(("sig", expected), (form[^1].Key, form[^1].Value));
        // The form now contains sig, yet the digest is unchanged, so the signature leaves itself
        // out.
        Assert.Equal(expected, form.Signature(Key));
    }

    [Fact]
    public void Repeated_keys_are_signed_in_the_order_they_were_added()
    {
        var forward = new PostFormFields(1).Add("team", new List<int> { 1, 2 });
        var backward = new PostFormFields(1).Add("team", new List<int> { 2, 1 });

        // Sorting by key cannot tell the two team fields apart, so one form signs
        // "team1team2version1" and the other "team2team1version1".
        Assert.NotEqual(forward.Signature(Key), backward.Signature(Key));
    }

    [Fact]
    public void The_log_dump_masks_the_session_key_and_the_signature()
    {
        var form = Form().Add("goalId", "g1");
        form.SignForm(Key);

        Assert.Equal("PostFormFields content:\nuserKey: u1\nsessionKey: ***\nversion: 210\nworld: 7\nreqId: 40\ngoalId: g1\nsig: ***", form.PrettyPrint());
    }
}
