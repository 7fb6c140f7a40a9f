/*
 * Sends real HTTP requests from ServerConnection to the loopback server and checks both ends: the
 * path, fields and signature that arrived, and what the reply did to the profile. Each test builds
 * a ServerTest, scripts Server.Answer where the default success is not enough, starts a request
 * and lets Pump run frames until its task ends. The profile starts with SC 100 and request number
 * 40, so those values show whether a reply was applied.
 */
using Newtonsoft.Json;
using PortKelm.Core.Extensions;
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Net;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Results;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Tests.Actions.Net;

public sealed class ServerConnectionTests
{
    /// <summary>
    /// ProfileUpdatesJson is a string that itself holds JSON, so the changes are serialized twice:
    /// SC 1500 travels as "{\"SC\":1500}" inside the outer object.
    /// </summary>
    private static string ResultWithChanges(object changes) =>
        JsonConvert.SerializeObject(new { ErrorCode = 0, ProfileUpdatesJson = JsonConvert.SerializeObject(changes) });

    [Fact]
    public void An_action_goes_as_a_signed_form_and_its_gzip_reply_updates_the_profile()
    {
        using var test = ServerTest.Registered();
        test.Server.Answer = _ => ScriptedReply.Result(ResultWithChanges(new { SC = 1500, NextRequestId = 43 }));

        var result = test.Pump(test.Connection.RequestSellGearAsync([7, 3]));

        var request = Assert.Single(test.Server.Received);
        Assert.Equal("/api/SellGear", request.Path);
        Assert.True(request.SignatureValid);
        Assert.Equal(["userKey", "sessionKey", "version", "world", "reqId", "gearIds", "gearIds", "sig"], request.Keys);
        // The five essential fields take indexes 0 to 4, so the gear ids stand at 5 and 6. Field
        // would throw here because gearIds occurs twice.
        Assert.Equal(("7", "3"), (request.Form[5].Value, request.Form[6].Value));
        Assert.Equal((ServerTest.UserKey, "40"), (request.Field("userKey"), request.Field("reqId")));
        Assert.Equal("gzip", request.Headers["Accept-Encoding"]);
        Assert.StartsWith("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        Assert.Equal(ErrorCodeResult.OK_NO_ERROR, result.ErrorCode);
        Assert.Equal(1500, test.User.SC);
        Assert.Equal(43, ServerConnection.CurrentRequestId);
    }

    [Fact]
    public void Sending_alone_does_not_advance_the_request_number()
    {
        using var test = ServerTest.Registered();

        // The default reply carries no NextRequestId, so the second request goes out with 40
        // again: the number moves on the server's word, not on sending.
        test.Pump(test.Connection.RequestRefreshAsync());
        test.Pump(test.Connection.RequestRefreshTimersAsync());

        Assert.Equal(["40", "40"], test.Server.Received.Select(r => r.Field("reqId")));
        Assert.Equal(["/api/Refresh", "/api/RefreshTimers"], test.Server.Received.Select(r => r.Path));
    }

    [Fact]
    public void Changes_replace_lists_the_profile_holds_even_where_it_cannot_swap_them()
    {
        using var test = ServerTest.Registered();
        // Json.NET by default adds to a list that already exists, which would turn Team into 1, 2,
        // 3, 9 and leave the timer in place. The empty array therefore tests clearing, and the 9
        // tests replacing.
        test.User.Team.AddRange([1, 2, 3]);
        test.User.Timers.Add(new Timer(TimerType.Energy, 1_000, null));
        test.Server.Answer = _ => ScriptedReply.Result(ResultWithChanges(new { Team = new[] { 9 }, Timers = Array.Empty<object>() }));

        test.Pump(test.Connection.RequestRefreshAsync());

        Assert.Equal([9], test.User.Team);
        Assert.Empty(test.User.Timers);
    }

    /// <summary>
    /// The last row uses a status without a text of its own, which falls back to the general
    /// message with the number in it.
    /// </summary>
    [Theory]
    [InlineData(600, "Client has old world, download new one")]
    [InlineData(601, "Client is too old, update it")]
    [InlineData(602, "User profile was not found on server, create a new one")]
    [InlineData(603, "Unauthorized access, this attempt was logged")]
    [InlineData(604, "Client sent invalid parameters")]
    [InlineData(700, "Internal server error")]
    [InlineData(701, "Profile validation error")]
    [InlineData(500, "Unknown error status code response: 500")]
    public void A_failure_status_is_logged_and_answers_a_retryable_error(int status, string logged)
    {
        using var test = ServerTest.Registered();
        // The body would be a valid success with SC 9999, so an SC still at 100 shows that the
        // status alone decides and the body is not applied.
        test.Server.Answer = _ => new ScriptedReply(status, ResultWithChanges(new { SC = 9999 }).GZipCompress());

        var result = test.Pump(test.Connection.RequestClaimGoalRewardAsync("g1"));

        Assert.Equal(ErrorCodeResult.GENERIC_ERROR, result.ErrorCode);
        Assert.Equal([logged], test.Game.TakeErrors());
        Assert.Equal(100, test.User.SC);
    }

    [Theory]
    [InlineData(40, 42)]
    [InlineData(50, 50)]
    public void A_wrong_request_number_reply_raises_the_number_but_never_lowers_it(long before, long after)
    {
        using var test = ServerTest.Registered();
        test.User.NextRequestId = before;
        // The connection in ServerTest was built while the number was 40, so a new one is built to
        // start from the number of this row.
        var connection = new ServerConnection(test.User, test.Game.World);
        // Status 605 carries the number the server expects as plain text. Starting from 40, the
        // next request uses 42; starting from 50, it stays at 50, since going back would reuse
        // numbers.
        test.Server.Answer = request => request.Path == "/api/Refresh" ? ScriptedReply.Plain(605, "42") : ScriptedReply.Result("""{"ErrorCode":0}""");

        var result = test.Pump(connection.RequestRefreshAsync());
        test.Pump(connection.RequestRefreshTimersAsync());

        Assert.Equal(ErrorCodeResult.GENERIC_ERROR, result.ErrorCode);
        Assert.Equal([$"Wrong request ID ({before}), should be '42', try again"], test.Game.TakeErrors());
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), test.Server.Received[1].Field("reqId"));
    }

    /// <summary>
    /// The first body is whole JSON without gzip. The second is sound gzip around the 15 characters
    /// {"ErrorCode":0, so a success code has been read before the text breaks off and the result
    /// must still be an error. The third is a gzip stream cut to 20 bytes.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableBodies => new()
    {
        { "plain JSON", System.Text.Encoding.UTF8.GetBytes("""{"ErrorCode":0}""") },
        { "JSON cut short", """{"ErrorCode":0,"ProfileUpdatesJson":"{\"SC\":1500}" """[..15].GZipCompress() },
        { "gzip cut short", ResultWithChanges(new { SC = 1500 }).GZipCompress()[..20] },
    };

    [Theory]
    [MemberData(nameof(UnreadableBodies))]
    public void A_success_whose_body_does_not_read_whole_is_an_error_and_changes_nothing(string body, byte[] bytes)
    {
        using var test = ServerTest.Registered();
        test.Server.Answer = _ => new ScriptedReply(200, bytes) { Headers = [("Content-Encoding", "gzip")] };

        var result = test.Pump(test.Connection.RequestRefreshAsync());

        // The row's name is passed as the assertion message, so a failure tells which body caused
        // it.
        Assert.True(result.ErrorCode == ErrorCodeResult.GENERIC_ERROR, body);
        Assert.Contains("Unable to populate correctly object 'PortKelm.Rules.Actions.Results.DefaultResult' with server response", Assert.Single(test.Game.TakeErrors()));
        Assert.Equal((100, 40L), (test.User.SC, ServerConnection.CurrentRequestId));
    }

    [Fact]
    public void Changes_that_fail_half_way_leave_the_whole_profile_as_it_was()
    {
        using var test = ServerTest.Registered();
        // SC is valid and is written before HC, which is not a number. Changes applied straight to
        // the profile would leave SC at 1500 when HC fails.
        test.Server.Answer = _ => ScriptedReply.Result(ResultWithChanges(new { SC = 1500, HC = "lots" }));

        var sending = test.Connection.RequestRefreshAsync();

        Assert.ThrowsAny<JsonException>(() => test.Pump(sending));
        Assert.Equal(100, test.User.SC);
    }

    [Fact]
    public void A_reply_cut_off_by_the_server_fails_the_request_and_changes_nothing()
    {
        using var test = ServerTest.Registered();
        test.Server.Answer = _ => ScriptedReply.Result(ResultWithChanges(new { SC = 1500 })) with { CutAfter = 10 };

        var sending = test.Connection.RequestRefreshAsync();

        Assert.ThrowsAny<HttpRequestException>(() => test.Pump(sending));
        Assert.Equal(100, test.User.SC);
    }

    [Fact]
    public void A_server_that_does_not_answer_times_out_after_fifteen_seconds_of_game_time()
    {
        using var test = ServerTest.Registered();
        test.Server.Answer = _ => ScriptedReply.None();
        var sending = test.Connection.RequestRefreshAsync();
        // This waits in real time until the request has reached the server, so the game time below
        // runs against a request that is truly in flight.
        SpinWait.SpinUntil(() => test.Server.Received.Count == 1, 5_000);

        // 14.9 seconds and then 0.2 more bracket the limit of 15. Pump afterwards runs frames of
        // zero length, so it only collects the result and adds no game time.
        test.Game.Runner.RunFor(14.9);
        Assert.False(sending.IsCompleted);
        test.Game.Runner.RunFor(0.2);

        Assert.Equal("Network timeout", Assert.ThrowsAny<OperationCanceledException>(() => test.Pump(sending)).Message);
        Assert.Equal(100, test.User.SC);
    }

    /// <summary>
    /// Each row spoils one of the two keys: "new" is the key of a profile not yet registered, and a
    /// blank session key counts as missing.
    /// </summary>
    [Theory]
    [InlineData("new", "s1")]
    [InlineData("u1", " ")]
    public void A_profile_without_server_keys_sends_nothing(string key, string sessionKey)
    {
        using var test = ServerTest.Registered();
        test.User.Key = key;
        test.User.SessionKey = sessionKey;

        var sending = test.Connection.RequestAwakeUnitAsync(1);

        Assert.Throws<InvalidUserProfileException>(() => test.Pump(sending));
        Assert.Empty(test.Server.Received);
    }

    [Fact]
    public void Registration_sends_the_version_only_and_the_profile_is_written_with_both_keys()
    {
        using var test = ServerTest.Unregistered();
        // Game.Server reaches the network through the registered client, so the test's connection
        // has to be registered before the profile is created.
        ServiceLocator.Register<IGameServerClient>(test.Connection);
        test.Server.Answer = _ => ScriptedReply.Result("""{"Key":"k-1","SessionKey":"s-1","NextRequestId":1}""");

        var result = test.Pump(test.Game.Server.CreateNewUserProfileAsync());

        Assert.True(result.Success);
        var request = Assert.Single(test.Server.Received);
        Assert.Equal(("/api/CreateUser", true), (request.Path, request.SignatureValid));
        // A profile without keys has no userKey, sessionKey or reqId to send, yet the form is
        // still signed.
        Assert.Equal(["version", "sig"], request.Keys);
        var written = test.Game.ReadProfileFile();
        Assert.Equal(("k-1", "s-1", 1L), (written.Key, written.SessionKey, written.NextRequestId));
    }

    [Fact]
    public void Registration_without_a_session_key_in_the_reply_fails_and_keeps_the_profile()
    {
        using var test = ServerTest.Unregistered();
        // The reply has a key but no session key. Neither the key nor the SC of 5 may reach the
        // profile, or it would be left half registered.
        test.Server.Answer = _ => ScriptedReply.Result("""{"Key":"k-1","SC":5}""");

        Assert.False(test.Pump(ServerConnection.RequestCreateUserAsync(test.User)));

        Assert.Single(test.Game.TakeErrors());
        Assert.Equal(("new", 100), (test.User.Key, test.User.SC));
    }

    [Fact]
    public void A_registered_profile_is_not_registered_again()
    {
        using var test = ServerTest.Registered();

        Assert.False(test.Pump(ServerConnection.RequestCreateUserAsync(test.User)));

        Assert.Equal(["You have already created a user, delete this one if you want one one"], test.Game.TakeErrors());
        Assert.Empty(test.Server.Received);
    }
}
